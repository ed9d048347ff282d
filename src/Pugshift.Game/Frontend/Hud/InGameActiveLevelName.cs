using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Shows the active level's translated name each time it is enabled.</summary>
public sealed class InGameActiveLevelName : Behaviour
{
    [SerializeField]
    private TextElement? _text;

    private LocalisationManager _localisation = null!;

    public TextElement? Text
    {
        get => _text;
        set => _text = value;
    }

    protected override void Awake() => _localisation = world.Get<LocalisationManager>();

    protected override void OnEnable()
    {
        _text ??= GetComponent<TextElement>();
        if (_text is not null && world.Find<LevelManager>()?.ActiveLevelConfiguration is { } level)
        {
            _text.text = _localisation.GetTranslation(level.PublicNameTranslationKey);
        }
    }
}
