/*
 * Opens the profile screen on a small catalogue and a prepared profile, then checks its cards,
 * completion icons, total, statistics, tabs, achievements and pug photograph. Each test makes a
 * Stage, which sets up the runner, services and profile, then writes progress and registers any
 * hats or achievements it needs, and only then calls Stage.Open, which builds and shows the
 * screen. The asserts read the texts and images of the built components. Level and Hat are
 * shorthands for the data that goes into the profile.
 */
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Tests.Frontend;

public sealed class ProfileScreenTests
{
    // "lab": five levels, the first a tutorial, 2 + 3 + 0 + 1 + 0 purple coins (16 points); "steam": one level of no coins; "empty": none.
    private const string Catalogue = """
        {"_episodes":[{"_uniqueId":"ep","_publicNameTranslationKey":"EPISODE_1_NAME","_configurations":[
          {"_uniqueId":"lab","_publicNameTranslationKey":"DIMENSION_LAB_NAME","_levelConfigurations":[
            {"_uniqueId":"t","_flags":1,"_purpleCoinsCount":2},{"_uniqueId":"a"},{"_uniqueId":"b","_purpleCoinsCount":0},
            {"_uniqueId":"c","_purpleCoinsCount":1},{"_uniqueId":"d","_purpleCoinsCount":0}]},
          {"_uniqueId":"steam","_publicNameTranslationKey":"DIMENSION_STEAM_NAME","_levelConfigurations":[{"_uniqueId":"c1","_purpleCoinsCount":0}]},
          {"_uniqueId":"empty","_publicNameTranslationKey":"DIMENSION_STEAM_NAME"}]}]}
        """;

    [Fact]
    public void ACardCountsItsDimensionsOwnLevelsCoinsAndHats()
    {
        using var stage = new Stage();
        EpisodesDatabase catalogue = EpisodesDatabase.Parse(Catalogue);
        DimensionConfiguration lab = catalogue.Episodes[0].Configurations[0];
        PlayerProfile profile = stage.Profile;
        // Of the four levels that count, a, b and c are finished and d is only played, which gives
        // 3/4 passed. Only c was finished without deaths, which gives 1/4; the tutorial's clean
        // run must not raise it to two.
        profile.SetLevelState(Level(lab, "t"), SavedLevelState.CompletedNoDeaths);
        profile.SetLevelState(Level(lab, "a"), SavedLevelState.Completed);
        profile.SetLevelState(Level(lab, "b"), SavedLevelState.Completed);
        profile.SetLevelState(Level(lab, "c"), SavedLevelState.CompletedNoDeaths);
        profile.SetLevelState(Level(lab, "d"), SavedLevelState.Played);
        // Progress for a level that the catalogue does not list, which a count over the saved
        // records alone would wrongly include. The reference is built by hand because Level can
        // only find listed levels.
        profile.SetLevelState(new LevelReference("ep", "lab", "removed"), SavedLevelState.CompletedNoDeaths);
        SavedLevelData a = profile.GetPlayerProfileData().GetLevelData(Level(lab, "a"));
        // Two coins here and one in c make 3. The total of 6 is 2 + 3 + 0 + 1: the tutorial's
        // coins do count, and level a, which gives no number, has three.
        a.PurpleCoinsCollected.Add(0);
        a.PurpleCoinsCollected.Add(2);
        profile.GetPlayerProfileData().GetLevelData(Level(lab, "c")).PurpleCoinsCollected.Add(0);

        ScriptablePugAspect[] hats = [Hat("cap", free: true), Hat("bow", free: true), Hat("crown"), Hat("fez"), Hat("beret"), Hat("helmet")];
        profile.AddOwnedAspect(hats[2]);
        // The first group belongs to no dimension, so its hat must not turn the card's six into
        // seven.
        stage.Runner.Runtime.Services.Add(new PugAspectDatabase(new PugAspectsGroup(Hat("other")), new PugAspectsGroup(lab.GetReference(), hats)));

        ProgressViewElement card = stage.Open(catalogue).GetComponentInChildren<ProgressView>()!.Cards[0];

        Assert.Equal("The Lab", card.TitleText!.Text!.text);
        Assert.Equal("1/4", card.NoDieLevelsText!.text); // the tutorial and the removed level do not count
        Assert.Equal("3/4", card.PassedLevelsText!.text);
        Assert.Equal("3/6", card.CollectedPurpleCoinsText!.text);
        Assert.Equal("3/6", card.OwnedHatsText!.text); // two free, one bought
        // The expected text comes from the same PercentComplete and Percent calls, so this checks
        // that the card shows the right dimension's figure, not how the figure is worked out.
        Assert.Equal(ProgressTexts.Percent(stage.Localisation, lab.PercentComplete(profile.GetPlayerProfileData().GetDimensionData(lab.GetReference()))), card.ProgressText!.text);
    }

    [Fact]
    public void AnUnplayedOrEmptyDimensionShowsNothingDoneAndOpeningTheScreenSavesNothing()
    {
        using var stage = new Stage();
        // Progress in a dimension the catalogue does not have; it must neither appear on a card
        // nor upset the building of the screen.
        stage.Profile.SetLevelState(new LevelReference("gone", "x", "y"), SavedLevelState.Completed);
        // A snapshot of the whole profile. Comparing it after opening shows that looking up
        // unplayed levels leaves no new records behind.
        string before = JsonUtility.ToJson(stage.Profile.GetPlayerProfileData());

        ProgressView view = stage.Open(EpisodesDatabase.Parse(Catalogue)).GetComponentInChildren<ProgressView>()!;

        Assert.Equal(3, view.Cards.Count(c => c.gameObject.activeSelf));
        ProgressViewElement lab = view.Cards[0], empty = view.Cards[2];
        // No hat database is registered in this test, so the hats read 0/0 instead of failing.
        Assert.Equal(["0/4", "0/4", "0/6", "0/0", "0%"], new[] { lab.PassedLevelsText!.text, lab.NoDieLevelsText!.text, lab.CollectedPurpleCoinsText!.text, lab.OwnedHatsText!.text, lab.ProgressText!.text });
        // The dimension without levels has a total of zero and must still give 0%.
        Assert.Equal(["0/0", "0/0", "0%"], new[] { empty.PassedLevelsText!.text, empty.CollectedPurpleCoinsText!.text, empty.ProgressText!.text });
        Assert.Equal(before, JsonUtility.ToJson(stage.Profile.GetPlayerProfileData()));
    }

    [Fact]
    public void ADimensionIsCompleteOnceEveryLevelButTheTutorialsIs()
    {
        using var stage = new Stage();
        EpisodesDatabase catalogue = EpisodesDatabase.Parse(Catalogue);
        DimensionConfiguration lab = catalogue.Episodes[0].Configurations[0], steam = catalogue.Episodes[0].Configurations[1];
        foreach (string level in new[] { "a", "b", "c" })
        {
            stage.Profile.SetLevelState(Level(lab, level), SavedLevelState.Completed);
        }

        // A finish without deaths counts as completed as well, so the one level is enough for this
        // dimension.
        stage.Profile.SetLevelState(Level(steam, "c1"), SavedLevelState.CompletedNoDeaths);
        ProgressCompletedDimensions icons = stage.Open(catalogue).GetComponentInChildren<ProgressCompletedDimensions>()!;

        // "d" was never played; the tutorial never counts; a dimension of no levels has nothing left.
        Assert.Equal([false, true, true], icons.Elements.Select(e => e.IsComplete));
        ProgressCompletedDimensionsElement labIcon = icons.Elements[0];
        // The icon's colour follows its completion: lab shows the incomplete colour, and steam
        // below shows the complete one.
        Assert.Equal(labIcon.IncompleteColor, labIcon.Image!.color);
        Assert.NotNull(labIcon.Image.sprite); // the plain circle while the catalogue has no icon
        Assert.Equal(icons.Elements[1].CompleteColor, icons.Elements[1].Image!.color);
    }

    /// <summary>
    /// Each row gives the number of hats on sale, the language and the expected text. Without hats
    /// the mean has three parts, (25 + 50 + 0) / 3 = 25. The German text has a decimal comma and a
    /// non-breaking space before the sign.
    /// </summary>
    public static TheoryData<int, Language, string> Totals => new()
    {
        // lab 25 % (4 of 16 points: two levels completed, two coins), steam 50 % (its level completed), empty 0 %.
        { 0, Language.English, "25%" },
        // Half the hats as a fourth part: (25 + 50 + 0 + 50) / 4 = 31.25, halves to even.
        { 4, Language.English, "31.2%" },
        { 4, Language.German, "31,2\u00a0%" },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void TheTotalIsTheMeanOfTheDimensionsWithTheHatsAsOnePartWhenThereAreHats(int hats, Language language, string expected)
    {
        using var stage = new Stage();
        stage.Localisation.UpdateUsedLanguage(language);
        EpisodesDatabase catalogue = EpisodesDatabase.Parse(Catalogue);
        DimensionConfiguration lab = catalogue.Episodes[0].Configurations[0], steam = catalogue.Episodes[0].Configurations[1];
        stage.Profile.SetLevelState(Level(lab, "a"), SavedLevelState.Completed);
        stage.Profile.SetLevelState(Level(lab, "b"), SavedLevelState.CompletedNoDeaths);
        stage.Profile.GetPlayerProfileData().GetLevelData(Level(lab, "a")).PurpleCoinsCollected.Add(0);
        stage.Profile.GetPlayerProfileData().GetLevelData(Level(lab, "a")).PurpleCoinsCollected.Add(1);
        stage.Profile.SetLevelState(Level(steam, "c1"), SavedLevelState.Completed);
        ScriptablePugAspect[] all = [.. Enumerable.Range(0, hats).Select(i => Hat("hat" + i))];
        // Owns the first half of the hats: 2 of 4 makes the hats' part 50%, and with no hats the
        // loop does nothing.
        foreach (ScriptablePugAspect hat in all.Take(hats / 2))
        {
            stage.Profile.AddOwnedAspect(hat);
        }

        // Owned but not in the database. It must not lift 2 of 4 to 3 of 4, nor create a hats'
        // part in the row without hats.
        stage.Profile.AddOwnedAspect(Hat("a hat no longer sold"));
        stage.Runner.Runtime.Services.Add(new PugAspectDatabase(new PugAspectsGroup(all)));

        TotalProgressText total = stage.Open(catalogue).GetComponentInChildren<TotalProgressText>()!;

        Assert.Equal(expected, total.Text!.text);
    }

    [Fact]
    public void NoProgressAndNoHatsOwnedIsZero()
    {
        using var stage = new Stage();
        // Neither hat is free or bought, so the hats' part is there but adds nothing.
        stage.Runner.Runtime.Services.Add(new PugAspectDatabase(new PugAspectsGroup(Hat("cap"), Hat("bow"))));
        Assert.Equal("0%", stage.Open(EpisodesDatabase.Parse(Catalogue)).GetComponentInChildren<TotalProgressText>()!.Text!.text);
    }

    [Fact]
    public void StatisticsShowTheProfilesNumbersAndAnUnknownNameSaysSo()
    {
        using var stage = new Stage();
        // Shown rounded to a whole number with a thousands separator: 1234.6 becomes 1,235.
        stage.Profile.TotalDistance = 1234.6f;
        stage.Profile.TotalJumps = 12;
        UIView screen = stage.Open(EpisodesDatabase.Parse(Catalogue));
        // Opens the statistics tab and gives the change of tabs 30 frames to settle before the
        // rows are read.
        screen.GetComponent<ProfileView>()!.SwitchTo(1);
        stage.Runner.RunFrames(30);

        ProfileStatText[] rows = screen.GetComponentsInChildren<ProfileStatText>();
        // Compares order as well as content, so the rows must follow the list in ProfileScreen.
        Assert.Equal(ProfileScreen.Statistics, rows.Select(r => r.StatName));
        Assert.Equal("1,235", rows.Single(r => r.StatName == "TOTAL_DISTANCE_STAT").Text!.text);
        Assert.Equal("12", rows.Single(r => r.StatName == "TOTAL_JUMPS_STAT").Text!.text);
        Assert.DoesNotContain(rows, r => r.Text!.text.EndsWith(ProfileStatText.NotFound, StringComparison.Ordinal));

        ProfileStatText unknown = rows[0];
        // The name is changed while the row is inactive. Switching it on again makes it look up
        // its statistic anew, and the text is right at once, without a frame.
        unknown.gameObject.SetActive(false);
        unknown.StatName = "TOTAL_NAPS_STAT";
        unknown.gameObject.SetActive(true);
        Assert.Equal("TOTAL_NAPS_STAT NOT FOUND", unknown.Text!.text);
    }

    [Fact]
    public void TabsOpenOneAtATimeByTheirButtonsOrTheWrappingArrowsAndBackIsFocused()
    {
        using var stage = new Stage();
        UIView screen = stage.Open(EpisodesDatabase.Parse(Catalogue));
        ProfileView profile = screen.GetComponent<ProfileView>()!;
        // Returns the name of the one open tab. A tab counts only if its view is up and its marker
        // is lit, and Assert.Single fails when none or more than one does.
        string? Open() => Assert.Single(profile.Tabs, t => t.View!.IsUp && t.Marker!.activeSelf).View!.viewName;

        // Checked before any click, so the focus comes from opening the screen.
        Assert.Equal("Back", EventSystem.currentSelectedGameObject?.name);
        Assert.Equal(ProfileScreen.EpisodeViewPrefix + "ep", Open());
        profile.TabStepper!.NextButton!.Click();
        stage.Runner.RunFrames(30);
        Assert.Equal(ProfileScreen.StatisticsViewName, Open());
        profile.TabStepper.NextButton.Click();
        stage.Runner.RunFrames(30);
        Assert.Equal(ProfileScreen.AchievementsViewName, Open());
        // The third step goes past the last tab and must wrap round to the first.
        profile.TabStepper.NextButton.Click();
        stage.Runner.RunFrames(30);
        Assert.Equal(ProfileScreen.EpisodeViewPrefix + "ep", Open());
        profile.Tabs[1].Button!.Click();
        stage.Runner.RunFrames(30);
        Assert.Equal(ProfileScreen.StatisticsViewName, Open());
        // Opening a tab by its own button must move the stepper as well, or the next arrow press
        // would start from the wrong tab.
        Assert.Equal(1, profile.TabStepper.Index);
    }

    [Fact]
    public void TheAchievementsTabShowsThisDevicesRecordWithNoServiceAtAll()
    {
        using var stage = new Stage();
        // Both service arguments are null, so whatever the tab shows must come from the manager's
        // own record. It is registered before the screen is opened.
        var achievements = new AchievementManager(null, null, AchievementsSetup.Load);
        stage.Runner.Runtime.Services.Add(achievements);
        achievements.Achieve(Achievement.PerfectRun);
        // 127 of 500 leaves the achievement locked but with a count to show.
        achievements.IncrementAchievement(Achievement.Coins500, 127);
        UIView screen = stage.Open(EpisodesDatabase.Parse(Catalogue));
        ProfileView profile = screen.GetComponent<ProfileView>()!;
        profile.Tabs[^1].Button!.Click();
        stage.Runner.RunFrames(30);

        Assert.Equal(ProfileScreen.AchievementsViewName, profile.Tabs[profile.ActiveIndex].View!.viewName);
        // ToDictionary throws on a repeated key, so together with the count below this proves
        // exactly one entry for each achievement.
        Dictionary<Achievement, AchievementEntry> entries = EngineObject.FindObjectsOfType<AchievementEntry>().ToDictionary(e => e.Achievement);
        Assert.Equal(Enum.GetValues<Achievement>().Length, entries.Count);
        // One unlocked, one partly done and one untouched. The unlocked entry has the plain badge
        // and no count; the other two have the badge ending in -locked and their progress.
        var shown = new[] { Achievement.PerfectRun, Achievement.Coins500, Achievement.BuyHats }
            .Select(a => (a, entries[a].IsUnlocked, entries[a].Badge!.sprite!.texture.name, entries[a].Count!.text, entries[a].Description!.text));
        Assert.Equal(
            [
                (Achievement.PerfectRun, true, "PerfectRun", string.Empty, "Finish a level without dying."),
                (Achievement.Coins500, false, "Coins500-locked", "127 / 500", "Collect 500 coins."),
                (Achievement.BuyHats, false, "BuyHats-locked", "0 / 10", "Buy 10 hats."),
            ],
            shown);
        Assert.Equal("Perfect Run", entries[Achievement.PerfectRun].Name!.text);
    }

    [Fact]
    public void ThePugsPhotographIsTakenWhileTheScreenIsOpenAndGivenUpWhenItCloses()
    {
        using var stage = new Stage();
        UIView screen = stage.Open(EpisodesDatabase.Parse(Catalogue));
        ProfilePugPhoto photo = screen.GetComponentInChildren<ProfilePugPhoto>()!;
        // Kept in a local so that its state can still be checked after the screen has closed.
        ObjectRenderer shot = photo.Photo!;

        Assert.Same(shot.Texture, photo.Image!.texture);
        // Exactly one render pass may draw into the photograph's texture, and the next check
        // expects the pug's skeleton among its commands.
        RenderPass pass = Assert.Single(DrawList.Current.Passes.ToArray(), p => p.Target == shot.Texture);
        Assert.Contains(DrawList.Current.CommandsOf(pass).ToArray(), c => c.Owner is SkeletonRenderer { skeletonPath: PlayerTemplate.PugSkeleton });
        // A pass without a target that has a camera must draw no skeleton: the model may appear
        // only in the photograph, not in the scene behind the menu.
        Assert.DoesNotContain(DrawList.Current.Passes.ToArray(), p => p.Target is null && p.Camera is not null && DrawList.Current.CommandsOf(p).ToArray().Any(c => c.Owner is SkeletonRenderer));
        SkeletonAnimation pug = GameObject.Find(ProfilePugPhoto.ModelName)!.GetComponent<SkeletonRenderer>()!.animation!;
        Assert.Equal((PugAnimationController.GoodSkin, PugAnimationController.Idle, true), (pug.skinName, pug.clipName, pug.loop));

        // Hiding must give up everything the photograph used: the renderer, its texture and the
        // model, which is searched for among inactive objects too, so merely switching it off
        // would fail.
        screen.Hide(instant: true);
        stage.Runner.RunFrames(2);

        Assert.False(shot.IsValid);
        Assert.True(shot.Texture.released);
        Assert.Null(GameObject.Find(ProfilePugPhoto.ModelName, includeInactive: true));
    }

    /// <summary>
    /// Single throws when the id is missing or repeated, so a mistyped level fails here and not in
    /// a later count.
    /// </summary>
    private static LevelReference Level(DimensionConfiguration dimension, string id) =>
        dimension.LevelConfigurations.Single(l => l.UniqueId == id).GetReference();

    /// <summary>
    /// Hats are not free unless asked for, so such a hat counts as owned only after AddOwnedAspect.
    /// </summary>
    private static ScriptablePugAspect Hat(string name, bool free = false) =>
        new() { Name = name, Flags = free ? AspectFlags.IsFree : AspectFlags.None };

    /// <summary>A headless world with the run-wide services and a profile, where the profile screen is built and opened.</summary>
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the temporary directory is in
        /// place before the services and the profile are created.
        /// </summary>
        private readonly TempDataDirectory _data = new();

        public Stage()
        {
            Runner = new HeadlessRunner();
            // Installs the run-wide services, among them the localisation that the texts and tests
            // use, before the profile and any scene exist.
            ServicesInstaller.BeforeFirstScene();
            Profile = new PlayerProfile("PlayerData");
            Runner.Runtime.Services.Add(new ProfileSaveSystem(Profile));
        }

        public HeadlessRunner Runner { get; }

        public PlayerProfile Profile { get; }

        /// <summary>
        /// Fetched from the runtime on each use, so a language change made through it reaches the
        /// same manager the screen uses.
        /// </summary>
        public LocalisationManager Localisation => Runner.Runtime.Get<LocalisationManager>();

        /// <summary>Builds the screen in a scene of its own, as the main menu's builder does, and shows it.</summary>
        public UIView Open(EpisodesDatabase catalogue)
        {
            // Stays null until the scene's builder runs during the frames below; the uses after
            // them rely on that.
            UIView? view = null;
            SceneManager.Register("Profile", 0, _ => view = ProfileScreen.Build(MenuKit.Canvas("Menus", 5), catalogue));
            SceneManager.LoadScene("Profile");
            Runner.RunFrames(2);
            // The screen is built hidden, so what the tests see comes from showing it.
            Assert.False(view!.gameObject.activeSelf);
            // Shown without a transition, then given two frames, so callers can read the finished
            // screen at once.
            view.Show(instant: true);
            Runner.RunFrames(2);
            return view;
        }

        public void Dispose()
        {
            // The runner goes first, so the data directory still exists while the world shuts
            // down.
            Runner.Dispose();
            _data.Dispose();
        }
    }
}
