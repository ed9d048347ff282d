using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>The practice badge's hint of its two keys ("C: drop a flag  X: remove it"), in the player's language.</summary>
public sealed class PracticeKeysHint : Behaviour
{
    /// <summary>The translation with "{0}" for the drop key and "{1}" for the remove key.</summary>
    public const string TextKey = "PRACTICE_KEYS_HINT";

    public TextElement? Label;

    private LocalisationManager? _texts;

    protected override void OnEnable()
    {
        _texts = world.Find<LocalisationManager>();
        if (_texts is not null)
        {
            _texts.LanguageChanged += Show;
        }

        Show(default);
    }

    protected override void OnDisable()
    {
        if (_texts is not null)
        {
            _texts.LanguageChanged -= Show;
        }
    }

    private void Show(Language language)
    {
        if (Label is not null && _texts is not null)
        {
            Label.text = string.Format(CultureInfo.InvariantCulture, _texts.GetTranslation(TextKey), ControlPrompts.KeyName(PracticeKeys.DropKey), ControlPrompts.KeyName(PracticeKeys.RemoveKey));
        }
    }
}
