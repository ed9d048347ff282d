/*
 * Tests how LocalisationManager loads, switches and reports languages. Its files come from three
 * places: the shipped content, texts registered in Resources in place of a shipped file, and a
 * temporary content folder. The constructor and UpdateUsedLanguage both load a language, so a
 * replacement file must be registered before either is called. The last test adds the player
 * profile, which supplies the language at start and keeps a later choice.
 */
using System.Text;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Localisation;

public class LocalisationManagerTests
{
    /// <summary>
    /// A small valid file. It has no DIMENSION_LAB_NAME, so loading it in place of a shipped
    /// language would be noticed.
    /// </summary>
    private const string TwoTexts = """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, { "Key": "B", "TranslatedValue": "zwei" } ] }""";

    /// <summary>
    /// Each row gives the file's content, the text key A should keep (null for none) and the start
    /// of the logged error. JSON cut off midway keeps nothing, though its first entry is whole. A
    /// fault in entry 2 of well-formed JSON keeps entry 1: A stays "eins", not "uno", and B after
    /// it is not loaded.
    /// </summary>
    public static TheoryData<string, string?, string> DamagedFiles => new()
    {
        { string.Empty, null, "Text language file for GERMAN is empty!" },
        { " \n\t", null, "Text language file for GERMAN is empty!" },
        { """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, """, null, "GERMAN: the language file languages/GERMAN cannot be read (JSON parse error" },
        { "[]", null, "GERMAN: the language file languages/GERMAN cannot be read (JSON must represent an object" },
        { """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, { "Key": "A", "TranslatedValue": "uno" }, { "Key": "B", "TranslatedValue": "zwei" } ] }""", "eins", "GERMAN: the language file languages/GERMAN cannot be read (entry 2 repeats the key \"A\"); 1 texts before the fault are kept." },
        { """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, { "TranslatedValue": "zwei" }, { "Key": "B", "TranslatedValue": "drei" } ] }""", "eins", "GERMAN: the language file languages/GERMAN cannot be read (entry 2 has no key)" },
    };

    [Fact]
    public void StartUpTranslatesInEnglishAndMissingKeysNameTheKey()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        LocalisationManager manager = run.Runtime.Get<LocalisationManager>();

        Assert.Equal(Language.English, manager.CurrentLanguage);
        Assert.Equal("The Lab", manager.GetTranslation("DIMENSION_LAB_NAME"));
        // Keys are case-sensitive: the same key in lower case is a miss.
        Assert.Equal("<MISS_KEY> \"dimension_lab_name\"", manager.GetTranslation("dimension_lab_name"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsLoggedByNameKeepsTheTextsBeforeTheFaultAndTheGameGoesOn(string file, string? keptA, string error)
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        // Takes the place of the shipped German file, so it has to be registered before the
        // manager is made.
        Resources.Register("languages/GERMAN", new TextAsset("GERMAN", Encoding.UTF8.GetBytes(file)));

        var manager = new LocalisationManager(Language.German);

        // Only the start is compared, because the JSON reader's own details may follow.
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith(error, StringComparison.Ordinal));
        Assert.Equal(keptA ?? "<MISS_KEY> \"A\"", manager.GetTranslation("A"));
        Assert.Equal("<MISS_KEY> \"B\"", manager.GetTranslation("B"));
        // A damaged file must not stop a later switch to a sound one.
        manager.UpdateUsedLanguage(Language.English);
        Assert.Equal("The Lab", manager.GetTranslation("DIMENSION_LAB_NAME"));
    }

    [Fact]
    public void AMissingFileIsLoggedAndEveryTextShowsItsKey()
    {
        using var content = new TempDataDirectory();
        Directory.CreateDirectory(content.File("languages"));
        File.WriteAllText(content.File("languages/ENGLISH.json"), TwoTexts);
        // Points the content at a folder holding English alone. The cache is cleared next, or a
        // language loaded earlier could still be served from it.
        ContentRoot.Override(content.Path);
        Resources.ClearCache();
        try
        {
            using var run = new HeadlessRunner();
            using var log = new LogCapture();

            var manager = new LocalisationManager(Language.Korean);
            Assert.Equal(["Text language file for KOREAN does not exist!"], log.Messages(LogLevel.Error));
            Assert.Equal("<MISS_KEY> \"A\"", manager.GetTranslation("A"));

            manager.UpdateUsedLanguage(Language.English);
            Assert.Equal("eins", manager.GetTranslation("A"));
        }
        finally
        {
            // The content root and the resource cache are static, so both are put back even when
            // an assertion fails; otherwise later tests would read the temporary folder.
            ContentRoot.Reset();
            Resources.ClearCache();
        }
    }

    [Fact]
    public void AKeyEnglishHasButGermanLacksShowsTheMissKeyTextInGerman()
    {
        using var run = new HeadlessRunner();
        Resources.Register("languages/GERMAN", new TextAsset("GERMAN", Encoding.UTF8.GetBytes("""{ "Translations": [ { "Key": "DIMENSION_LAB_NAME", "TranslatedValue": "Das Labor" } ] }""")));
        var manager = new LocalisationManager(Language.English);
        Assert.Equal("The Steam Works", manager.GetTranslation("DIMENSION_STEAM_NAME"));

        manager.UpdateUsedLanguage(Language.German);

        Assert.Equal("Das Labor", manager.GetTranslation("DIMENSION_LAB_NAME"));
        // There is no falling back to English, even though English was loaded just before and has
        // this key.
        Assert.Equal("<MISS_KEY> \"DIMENSION_STEAM_NAME\"", manager.GetTranslation("DIMENSION_STEAM_NAME"));
    }

    [Fact]
    public void StartUpUsesTheProfilesLanguageAndALanguagePickedLaterIsKeptInTheProfile()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        // Written before the installers run, so that start-up finds it. The profile stores the
        // language as a number, and 7 must go on meaning Hungarian or saved profiles change
        // language.
        File.WriteAllText(data.File("PlayerData.json"), """{"CurrentLanguage":7}""");
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        LocalisationManager manager = run.Runtime.Get<LocalisationManager>();
        ProfileSaveSystem save = run.Runtime.Get<ProfileSaveSystem>();

        Assert.Equal(Language.Hungarian, manager.CurrentLanguage);
        Assert.Equal("A labor", manager.GetTranslation("DIMENSION_LAB_NAME"));
        // Taking over the profile's language at start is not a change to the profile, so nothing
        // waits to be saved.
        Assert.False(save.IsDirty);

        // The same language reloads nothing and refreshes nothing, even when its file has changed.
        var label = new GameObject("label").AddComponent<Label>();
        Resources.Register("languages/HUNGARIAN", new TextAsset("HUNGARIAN", Encoding.UTF8.GetBytes(TwoTexts)));
        manager.UpdateUsedLanguage(Language.Hungarian);
        Assert.Equal(0, label.Refreshed);
        Assert.Equal("A labor", manager.GetTranslation("DIMENSION_LAB_NAME"));
        Assert.False(save.IsDirty);

        manager.UpdateUsedLanguage(Language.ChineseTraditional);

        Assert.Equal(1, label.Refreshed);
        Assert.Equal("實驗室", manager.GetTranslation("DIMENSION_LAB_NAME"));
        Assert.Equal(Language.ChineseTraditional, save.ActiveProfile.CurrentLanguage);
        Assert.True(save.IsDirty);
    }

    /// <summary>
    /// Counts the refreshes that reach it from the manager: none for the same language, one for a
    /// real change.
    /// </summary>
    private sealed class Label : Behaviour, ILocalized
    {
        public int Refreshed { get; private set; }

        public void ApplyLocalization() => Refreshed++;
    }
}
