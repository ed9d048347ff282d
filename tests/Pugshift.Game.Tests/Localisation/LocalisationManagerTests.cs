using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Localisation;

public class LocalisationManagerTests
{
    private sealed class Label : Behaviour, ILocalized
    {
        public int Refreshed { get; private set; }

        public void ApplyLocalization() => Refreshed++;
    }

    [Fact]
    public void StartUpTranslatesInEnglishAndMissingKeysNameTheKey()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        LocalisationManager manager = run.Runtime.Get<LocalisationManager>();

        Assert.Equal(Language.English, manager.CurrentLanguage);
        Assert.Equal("The Lab", manager.GetTranslation("DIMENSION_LAB_NAME"));
        Assert.Equal("<MISS_KEY> \"dimension_lab_name\"", manager.GetTranslation("dimension_lab_name"));
    }

    [Fact]
    public void EveryTextTheCatalogueNamesHasAnEnglishTranslation()
    {
        using var run = new HeadlessRunner();
        var manager = new LocalisationManager(Language.English);
        EpisodesDatabase catalogue = EpisodesDatabase.Load()!;
        var keys = catalogue.Episodes.SelectMany(e => new[] { e.PublicNameTranslationKey, e.DescriptionTranslationKey })
            .Concat(catalogue.Episodes.SelectMany(e => e.Configurations).Select(d => d.PublicNameTranslationKey))
            .Concat(GameScenes.Levels(catalogue).Select(l => l.PublicNameTranslationKey));

        Assert.All(keys, key => Assert.DoesNotContain(LocalisationManager.MissKeyMarker, manager.GetTranslation(key)));
    }

    [Fact]
    public void StartUpUsesTheProfilesLanguageAndALanguagePickedLaterIsKeptInTheProfile()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        File.WriteAllText(data.File("PlayerData.json"), """{"CurrentLanguage":7}""");
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        LocalisationManager manager = run.Runtime.Get<LocalisationManager>();
        PlayerProfile profile = run.Runtime.Get<ProfileSaveSystem>().ActiveProfile;

        Assert.Equal(Language.Hungarian, manager.CurrentLanguage);
        Assert.Contains("Text language file for HUNGARIAN does not exist!", log.Messages(LogLevel.Error));
        Assert.StartsWith(LocalisationManager.MissKeyMarker, manager.GetTranslation("DIMENSION_LAB_NAME"));

        var label = new GameObject("label").AddComponent<Label>();
        manager.UpdateUsedLanguage(Language.Hungarian);
        Assert.Equal(0, label.Refreshed);
        manager.UpdateUsedLanguage(Language.English);

        Assert.Equal(1, label.Refreshed);
        Assert.Equal(Language.English, profile.CurrentLanguage);
        Assert.Equal("The Lab", manager.GetTranslation("DIMENSION_LAB_NAME"));
    }

    [Fact]
    public void ARepeatedKeyIsAnErrorAndKeepsTheEntriesBeforeIt()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        Resources.Register("languages/GERMAN", new TextAsset("GERMAN", System.Text.Encoding.UTF8.GetBytes(
            """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, { "Key": "A", "TranslatedValue": "zwei" }, { "Key": "B", "TranslatedValue": "drei" } ] }""")));

        var manager = new LocalisationManager(Language.German);

        Assert.Equal("eins", manager.GetTranslation("A"));
        Assert.StartsWith(LocalisationManager.MissKeyMarker, manager.GetTranslation("B"));
        Assert.Contains("GERMAN", log.Messages(LogLevel.Error));
    }
}
