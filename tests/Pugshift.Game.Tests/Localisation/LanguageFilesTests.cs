/*
 * Holds the shipped language files against the English one, and against the catalogue's text keys.
 * Entries reads a file's raw list from disk, so repeated keys are still visible;
 * LocalisationManager is used where loading itself is tested. Most tests run once per value of
 * Language and gather their mismatches, so that one failure lists them all.
 */
using System.Text.RegularExpressions;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Localisation;

/// <summary>The shipped language files: one per language, each with English's keys, placeholders and markup.</summary>
public partial class LanguageFilesTests
{
    /// <summary>
    /// Taken from the enum, so a new language is tested as soon as it is added and fails in Entries
    /// until its file exists.
    /// </summary>
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachFileHoldsEnglishsKeysOnceEachAndLoadsWithoutAnError(Language language)
    {
        string name = StoredNames.Of(language);
        List<string> keys = [.. Entries(language).Select(e => e.Key)];
        HashSet<string> english = [.. Entries(Language.English).Select(e => e.Key)];

        // Counted separately, because Except compares as sets and would hide a repeated key.
        string[] repeated = [.. keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key)];
        Assert.True(repeated.Length == 0, $"{name} gives these keys more than once: {string.Join(", ", repeated)}");
        string[] lacking = [.. english.Except(keys)];
        Assert.True(lacking.Length == 0, $"{name} lacks keys that ENGLISH has: {string.Join(", ", lacking)}");
        string[] extra = [.. keys.Except(english)];
        Assert.True(extra.Length == 0, $"{name} has keys that ENGLISH lacks: {string.Join(", ", extra)}");

        using var run = new HeadlessRunner();
        // Opened before the manager is made, since the constructor loads the file and logs what is
        // wrong with it.
        using var log = new LogCapture();
        var manager = new LocalisationManager(language);
        Assert.Empty(log.Messages(LogLevel.Error));
        // Finds blank texts only: a missing key returns a non-blank miss-key text and is already
        // caught by the comparisons above.
        Assert.All(english, key => Assert.False(string.IsNullOrWhiteSpace(manager.GetTranslation(key)), $"{name}: {key} is blank"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachTextHasEnglishsPlaceholdersAndMarkup(Language language)
    {
        // ToDictionary throws on a repeated key, so a duplicate in the English file fails this
        // test too.
        Dictionary<string, string> english = Entries(Language.English).ToDictionary(e => e.Key, e => e.TranslatedValue);
        // Keys that English lacks are passed over, because looking them up would throw; the key
        // test reports them.
        string[] mismatches =
        [
            .. Entries(language)
                .Where(e => english.ContainsKey(e.Key) && Tokens(e.TranslatedValue) != Tokens(english[e.Key]))
                .Select(e => $"{e.Key}: \"{e.TranslatedValue}\" against ENGLISH \"{english[e.Key]}\""),
        ];

        Assert.True(mismatches.Length == 0, $"{StoredNames.Of(language)}: {string.Join("; ", mismatches)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void CurrencyNamesHaveOneFormPerPluralFormAndNoOtherTextIsSplit(Language language)
    {
        // The keys of the currency names, the only texts allowed to hold several forms joined by
        // PluralRules.Separator.
        HashSet<string> counted = [.. Enum.GetValues<CurrencyType>().Select(CurrencyText.NameKey)];
        foreach (TranslationEntry entry in Entries(language))
        {
            string[] forms = entry.TranslatedValue.Split(PluralRules.Separator);
            // A separator that slips into an ordinary text splits it in two and fails against the
            // 1 expected here.
            int expected = counted.Contains(entry.Key) ? PluralRules.FormCount(language) : 1;
            Assert.True(forms.Length == expected && forms.All(f => f.Trim().Length > 0), $"{StoredNames.Of(language)}: {entry.Key} needs {expected} form(s), has \"{entry.TranslatedValue}\"");
        }
    }

    [Fact]
    public void EveryLanguageNamesItselfDifferently()
    {
        // Single throws if a file has no LANGUAGE_NAME or has it twice.
        string[] names = [.. Enum.GetValues<Language>().Select(l => Entries(l).Single(e => e.Key == "LANGUAGE_NAME").TranslatedValue)];

        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        // Using the enum value as an index works only while the values of Language run from 0
        // without gaps.
        Assert.Equal("Deutsch", names[(int)Language.German]);
        Assert.Equal("日本語", names[(int)Language.Japanese]);
    }

    [Fact]
    public void EveryTextTheCatalogueNamesIsInEveryLanguage()
    {
        using var run = new HeadlessRunner();
        EpisodesDatabase catalogue = EpisodesDatabase.Load()!;

        // Shows that the catalogue walk does find level names; if it found none, the next line
        // would pass for nothing.
        Assert.Contains(CatalogueTexts.Named(catalogue), t => t is { Path: "ep1/steam/steam-2", Key: "LEVEL_STEAM_2_NAME" });
        Assert.Empty(CatalogueTexts.Missing(catalogue));
    }

    [Fact]
    public void ALevelAddedWithoutItsNameIsMissingInEveryLanguage()
    {
        using var run = new HeadlessRunner();
        string shipped = File.ReadAllText(Path.Combine(ContentRoot.Path, "data", "EpisodesDatabase.json"));
        // Changes the text in memory only. The quotes are part of the search, so just the whole
        // value is replaced.
        EpisodesDatabase catalogue = EpisodesDatabase.Parse(shipped.Replace("\"LEVEL_STEAM_2_NAME\"", "\"LEVEL_STEAM_9_NAME\"", StringComparison.Ordinal));

        MissingText[] missing = [.. CatalogueTexts.Missing(catalogue)];

        // One missing text per language, in enum order, and nothing else missing.
        Assert.Equal(Enum.GetValues<Language>(), missing.Select(m => m.Language));
        Assert.All(missing, m => Assert.Equal(new CatalogueText("ep1/steam/steam-2", "LEVEL_STEAM_9_NAME"), m.Text));
    }

    /// <summary>
    /// The entries as they stand in the file, in file order and with any repeats. It fails with the
    /// full path when the file is absent.
    /// </summary>
    private static List<TranslationEntry> Entries(Language language)
    {
        string path = Path.Combine(ContentRoot.Path, LocalisationManager.LanguagesFolder, StoredNames.Of(language) + ".json");
        Assert.True(File.Exists(path), $"{path} does not exist");
        return JsonUtility.FromJson<LanguageDefinition>(File.ReadAllText(path))!.Translations;
    }

    /// <summary>The placeholders and tags of a text, sorted, so word order may differ between languages.</summary>
    private static string Tokens(string text) => string.Join(" ", TokenPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Matches numbered placeholders, with or without a format, and anything in angle brackets. For
    /// "{1} &lt;b&gt;{0}&lt;/b&gt;" Tokens gives "&lt;/b&gt; &lt;b&gt; {0} {1}", so a lost, added
    /// or altered token shows up while a moved one does not.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|<[^>]+>")]
    private static partial Regex TokenPattern();
}
