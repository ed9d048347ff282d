using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// The language stepper: every language in order, each shown by its own name in its own font
/// ("Deutsch", "日本語"), so a player who lands in a script they cannot read still finds theirs;
/// a step changes the game's language at once.
/// </summary>
public sealed class ActiveLanguageStepper : Behaviour
{
    public ValueStepper? ValueStepper;

    private readonly Language[] _languages = Enum.GetValues<Language>();
    private LocalisationManager? _localisation;
    private LocalisationFontOverrides? _fonts;
    private Font? _designFont;

    protected override void Start()
    {
        _localisation = world.Find<LocalisationManager>();
        _fonts = world.Find<LocalisationFontOverrides>();
        if (ValueStepper is null || _localisation is null)
        {
            return;
        }

        _designFont = ValueStepper.Text?.font;
        ValueStepper.IndexChanged += IndexChanged;
        ValueStepper.Setup(_languages.Length, Math.Max(0, Array.IndexOf(_languages, _localisation.CurrentLanguage)), Describe);
    }

    protected override void OnDestroy()
    {
        if (ValueStepper is not null)
        {
            ValueStepper.IndexChanged -= IndexChanged;
        }
    }

    private (string Text, string Description) Describe(int index)
    {
        Language language = _languages[index];
        if (ValueStepper?.Text is { } text && _designFont is not null)
        {
            text.font = _fonts is not null && _fonts.TryGetOverride(language, _designFont, out Font own) ? own : _designFont;
        }

        return (_localisation!.NativeName(language), string.Empty);
    }

    private void IndexChanged(int index) => _localisation?.UpdateUsedLanguage(_languages[index]);
}
