using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>
/// A hint naming the key bound to a channel in a translated text ("Esc: resume" on the pause card);
/// it follows a rebind and the language, and is empty while no key is bound.
/// </summary>
public sealed class BoundKeyLabel : Behaviour
{
    public string Channel = InputChannels.Back;

    /// <summary>The translation with "{0}" where the key's name goes.</summary>
    public string TextKey = string.Empty;

    public TextElement? Label;

    private ControlPrompts? _prompts;
    private LocalisationManager? _texts;

    protected override void OnEnable()
    {
        _prompts = ControlPrompts.Of(world);
        _texts = world.Find<LocalisationManager>();
        _prompts.Changed += Show;
        if (_texts is not null)
        {
            _texts.LanguageChanged += Show;
        }

        Show();
    }

    protected override void OnDisable()
    {
        if (_prompts is not null)
        {
            _prompts.Changed -= Show;
        }

        if (_texts is not null)
        {
            _texts.LanguageChanged -= Show;
        }
    }

    private void Show(Language language) => Show();

    private void Show()
    {
        if (Label is null || _texts is null)
        {
            return;
        }

        string? key = _prompts?.KeyFor(Channel);
        Label.text = key is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, _texts.GetTranslation(TextKey), key);
    }
}
