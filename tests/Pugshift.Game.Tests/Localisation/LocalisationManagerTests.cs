using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Localisation;

public class LocalisationManagerTests
{
    private sealed class Label : Behaviour, ILocalized
    {
        public int Refreshed { get; private set; }

        public void ApplyLocalization() => Refreshed++;
    }

    [Fact]
    public void KnownKeysTranslateAndMissingOnesNameTheKey()
    {
        using var run = new HeadlessRunner();
        LocalisationManager.Initialize(Language.English);

        Assert.Equal("The Lab", LocalisationManager.GetTranslation("DIMENSION_LAB_NAME"));
        Assert.Equal("<MISS_KEY> \"dimension_lab_name\"", LocalisationManager.GetTranslation("dimension_lab_name"));
    }

    [Fact]
    public void EveryTextTheCatalogueNamesHasAnEnglishTranslation()
    {
        using var run = new HeadlessRunner();
        LocalisationManager.Initialize(Language.English);
        EpisodesDatabase catalogue = EpisodesDatabase.Load()!;
        var keys = catalogue.Episodes.SelectMany(e => new[] { e.PublicNameTranslationKey, e.DescriptionTranslationKey })
            .Concat(catalogue.Episodes.SelectMany(e => e.Configurations).Select(d => d.PublicNameTranslationKey))
            .Concat(GameScenes.Levels(catalogue).Select(l => l.PublicNameTranslationKey));

        Assert.All(keys, key => Assert.DoesNotContain(LocalisationManager.MissKeyMarker, LocalisationManager.GetTranslation(key)));
    }

    [Fact]
    public void SwitchingLanguageStoresItAndRefreshesTheElementsOnScreen()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        PlayerProfile.ActiveProfile = new PlayerProfile("test");
        LocalisationManager manager = LocalisationManager.Initialize(Language.English);
        var label = new GameObject("label").AddComponent<Label>();

        manager.UpdateUsedLanguage(Language.English);
        Assert.Equal(0, label.Refreshed);
        manager.UpdateUsedLanguage(Language.Hungarian);

        Assert.Equal(1, label.Refreshed);
        Assert.Equal(Language.Hungarian, PlayerProfile.ActiveProfile.CurrentLanguage);
        Assert.Contains("Text language file for HUNGARIAN does not exist!", log.Messages(LogLevel.Error));
        Assert.StartsWith(LocalisationManager.MissKeyMarker, LocalisationManager.GetTranslation("DIMENSION_LAB_NAME"));
        PlayerProfile.ActiveProfile = null;
    }

    [Fact]
    public void ARepeatedKeyIsAnErrorAndKeepsTheEntriesBeforeIt()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        Resources.Register("languages/GERMAN", new TextAsset("GERMAN", System.Text.Encoding.UTF8.GetBytes(
            """{ "Translations": [ { "Key": "A", "TranslatedValue": "eins" }, { "Key": "A", "TranslatedValue": "zwei" }, { "Key": "B", "TranslatedValue": "drei" } ] }""")));

        LocalisationManager.Initialize(Language.German);

        Assert.Equal("eins", LocalisationManager.GetTranslation("A"));
        Assert.StartsWith(LocalisationManager.MissKeyMarker, LocalisationManager.GetTranslation("B"));
        Assert.Contains("GERMAN", log.Messages(LogLevel.Error));
    }
}
