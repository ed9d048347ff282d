using Pugshift.Engine.Core;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Shows the active level's translated name, in the language's font, each time it is enabled.</summary>
public sealed class InGameActiveLevelName : Behaviour
{
    [SerializeField]
    private LocalizedText? _label;

    public LocalizedText? Label
    {
        get => _label;
        set => _label = value;
    }

    protected override void OnEnable()
    {
        _label ??= GetComponent<LocalizedText>();
        if (_label is not null && world.Find<LevelManager>()?.ActiveLevelConfiguration is { } level)
        {
            _label.SetText(level.PublicNameTranslationKey);
        }
    }
}
