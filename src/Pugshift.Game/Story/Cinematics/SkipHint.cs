using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// The skip hint's button: names the key bound to the skip input in the player's language
/// ("VIDEO_SKIP_KEY"), or just says skip ("VIDEO_SKIP") when no key is bound, and a tap on it
/// presses the skip input once, as the key would.
/// </summary>
public sealed class SkipHint : Behaviour
{
    public const string SkipKeyText = "VIDEO_SKIP_KEY";
    public const string SkipText = "VIDEO_SKIP";

    public Button? Button;
    public TextElement? Label;
    public ScriptableInput? SkipInput;

    protected override void Start()
    {
        Button?.onClick.AddListener(PressSkip);
        LocalisationManager localisation = world.Get<LocalisationManager>();
        localisation.LanguageChanged += ShowText;
        ShowText(localisation.CurrentLanguage);
    }

    protected override void OnDestroy()
    {
        Button?.onClick.RemoveListener(PressSkip);
        if (world.Find<LocalisationManager>() is { } localisation)
        {
            localisation.LanguageChanged -= ShowText;
        }
    }

    private void ShowText(Language language)
    {
        if (Label is null)
        {
            return;
        }

        LocalisationManager localisation = world.Get<LocalisationManager>();
        string? key = SkipInput is null ? null : ControlPrompts.Of(world).KeyFor(SkipInput.Name);
        Label.text = key is not null
            ? string.Format(CultureInfo.InvariantCulture, localisation.GetTranslation(SkipKeyText), key)
            : localisation.GetTranslation(SkipText);
    }

    private void PressSkip()
    {
        // Pressed and let go at once, as a tapped key.
        SkipInput?.GetPressHandle().Dispose();
    }
}
