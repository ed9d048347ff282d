/*
 * Looks up every character of every language file in the font that language is drawn with. For
 * each file it takes both design fonts, swaps in the language's override where there is one, and
 * asks the resulting font for missing glyphs. Findings are gathered in one list and reported
 * together at the end, so a single run shows all the gaps.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Localisation;

public class FontCoverageTests
{
    /// <summary>The design fonts the game's texts are set in.</summary>
    private static readonly string[] DesignFonts = [Font.DefaultPath, "fonts/DejaVuSans-Bold.ttf"];

    [Fact]
    public void Every_character_of_every_language_file_has_a_glyph_in_the_font_its_language_draws_it_with()
    {
        using var run = new HeadlessRunner();
        // Installs the services, among them the LocalisationFontOverrides fetched on the next
        // line.
        ServicesInstaller.BeforeFirstScene();
        LocalisationFontOverrides overrides = run.Runtime.Get<LocalisationFontOverrides>();
        string[] files = Directory.GetFiles(ContentRoot.Resolve("languages")!, "*.json");
        var problems = new List<string>();

        foreach (string file in files)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // The file name is the only link to a Language, so a name that does not parse stops
            // the test at once.
            Assert.True(StoredNames.TryParse(name, out Language language), $"{name}.json names no language");
            LanguageDefinition definition = JsonUtility.FromJson<LanguageDefinition>(File.ReadAllText(file))!;
            foreach (string design in DesignFonts)
            {
                Font font = overrides.TryGetOverride(language, Font.Load(design), out Font replacement) ? replacement : Font.Load(design);
                if (font.isBuiltin)
                {
                    // A built-in font here means the wanted file could not be read; its glyphs
                    // would say nothing about the real font, so one problem is noted and the texts
                    // are skipped.
                    problems.Add($"{name}: the font for {design} cannot be read (run tools/fonts/make_fonts.py)");
                    continue;
                }

                foreach (TranslationEntry entry in definition.Translations)
                {
                    problems.AddRange(font.FindMissingGlyphs(entry.TranslatedValue).Select(c =>
                        $"{name} {entry.Key}: {font.name} has no glyph for '{char.ConvertFromUtf32(c)}' (U+{c:X4})"));
                }
            }
        }

        // With no files the loop would find no problems and the test would pass without checking
        // anything.
        Assert.NotEmpty(files);
        // Two design fonts with the same replacement report the same gap twice, hence Distinct.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }
}
