/*
 * Walks the episode and level select screens with simulated key taps and button clicks, then
 * checks which view is up, which cell has the focus and what the profile holds. Tests that need
 * the whole menu path begin at MainMenuTests.Open, some of them through OpenLevels; others parse a
 * small JSON catalogue or set up a lone grid. Views change over several frames, so the steps wait
 * with RunUntil and then run a few more frames before reading the focus. The desired level, the
 * replay request and the focused object are reached through static members, not through the
 * MenuRun.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Select;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Menus;

public sealed class SelectScreenTests
{
    [Fact]
    public void KeysGoFromTheMainMenuThroughTheEpisodeToALevelOfTheSecondDimensionAndPlayIt()
    {
        using MenuRun run = MainMenuTests.Open();
        // Without this the first Return on an episode would lead to the tutorial level instead of
        // the level screen.
        run.TutorialPlayed();
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.EpisodeViewName).IsVisible));
        run.Level.Runner.RunFrames(2);
        Assert.StartsWith("EpisodeCard", MenuRun.Focused, StringComparison.Ordinal);

        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.LevelViewName).IsVisible));
        run.Level.Runner.RunFrames(3);
        LevelSelectView levels = EngineObject.FindObjectOfType<LevelSelectView>()!;
        Assert.Equal(0, levels.Index);
        Assert.StartsWith("LevelCell", MenuRun.Focused, StringComparison.Ordinal);

        // The page is turned by a click, but the focus must follow it: the focused cell read below
        // has to belong to the second dimension, not to the page that was left.
        GameObject.Find("NextPage")!.GetComponent<Button>()!.Click();
        Assert.True(run.RunUntil(() => levels.Index == 1, 120), "the second page never came into view");
        run.Level.Runner.RunFrames(30);
        Assert.StartsWith("LevelCell", MenuRun.Focused, StringComparison.Ordinal);
        LevelCellBehaviour first = EventSystem.currentSelectedGameObject!.GetComponent<LevelCellBehaviour>()!;
        Assert.Equal("prehistoric", first.Configuration!.Parent.UniqueId);

        // The unlock goes straight into the profile without a purchase. Setup then runs again with
        // the same configuration so that the cell takes up its new state before it is pressed.
        run.Save.ActiveProfile.SetLevelUnlocked(first.Configuration.GetReference());
        first.Setup(first.Configuration);
        // Playing takes two presses: the first marks the cell Selected, the second starts its
        // level. The 0.4 seconds between them let the cell grow to SelectedScale.
        run.Tap(KeyCode.Return);
        Assert.True(first.Selected);
        run.Level.Runner.RunSeconds(0.4);
        Assert.Equal(LevelCellBehaviour.SelectedScale, first.transform.localScale.X, 0.01f);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveLevelConfiguration == first.Configuration));
    }

    /// <summary>
    /// The price of lab-2 is 15 coins, and the two cases sit on either side of that limit. With 15
    /// the balance ends at 0 and 15 are counted as spent; with 14 the balance stays 14, nothing is
    /// spent and the level stays locked.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(14, false)]
    public void ALockedLevelIsBoughtWithExactlyItsPriceAndNotForOneCoinLess(int pugCoins, bool bought)
    {
        using MenuRun run = OpenLevels();
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(CurrencyType.PugCoin, pugCoins);
        // OpenLevels leaves the focus on a level cell; one step to the right must reach lab-2,
        // which is still locked in this profile.
        run.Tap(KeyCode.RightArrow);
        LevelCellBehaviour cell = EventSystem.currentSelectedGameObject!.GetComponent<LevelCellBehaviour>()!;
        Assert.Equal("lab-2", cell.Configuration!.UniqueId);
        Assert.False(cell.Unlocked());

        // As in the key test, the first press selects the cell. The click is the second press, and
        // on a locked cell it brings up a prompt instead of the level, whether or not the coins
        // suffice.
        run.Tap(KeyCode.Return);
        cell.Button!.Click();
        Assert.True(run.RunUntil(PromptUp));
        run.Level.Runner.RunSeconds(0.3);
        // A prompt also comes up when a coin is missing, but only the offer to buy has its text
        // checked here.
        if (bought)
        {
            Assert.Equal("Unlock “Mind the Gap” for 15 Pug Coins?", MainMenuTests.PromptMessage());
        }

        // Return answers whichever prompt is up: it accepts the offer in the first case and must
        // sell nothing in the second.
        run.Tap(KeyCode.Return);
        run.Level.Runner.RunSeconds(0.5);

        Assert.Equal(bought, profile.HasUnlockedLevel(cell.Configuration.GetReference()));
        Assert.Equal(bought ? 0 : pugCoins, profile.GetCurrency(CurrencyType.PugCoin));
        Assert.Equal(bought ? 15 : 0, profile.GetSpentCurrency(CurrencyType.PugCoin));
        Assert.Equal(bought, cell.Unlocked());
    }

    /// <summary>
    /// The profile holds 100 coins, so a refusal can't come from too small a balance. The callback
    /// that would hand over the goods throws, so a sale fails the test at once, and the unchanged
    /// balance shows that a price of -5 doesn't pay coins out.
    /// </summary>
    [Fact]
    public async Task NothingIsSoldForAPriceOfZeroOrBelow()
    {
        using MenuRun run = OpenLevels();
        PlayerProfile profile = run.Save.ActiveProfile;
        profile.AddCurrency(CurrencyType.PugCoin, 100);
        Assert.False(await PugCoinPurchase.TryBuyAsync(0, DimensionCellBehaviour.SurePurchaseKey, "LEVEL_LAB_1_NAME", () => throw new InvalidOperationException("sold")));
        Assert.False(await PugCoinPurchase.TryBuyAsync(-5, DimensionCellBehaviour.SurePurchaseKey, "LEVEL_LAB_1_NAME", () => throw new InvalidOperationException("sold")));
        Assert.Equal(100, profile.GetCurrency(CurrencyType.PugCoin));
    }

    [Fact]
    public void AnEmptyDimensionAndSavedLevelsTheCatalogueNoLongerHasStillOpen()
    {
        using var run = new MenuRun();
        EpisodesDatabase catalogue = EpisodesDatabase.Parse("""
            { "_episodes": [ { "_uniqueId": "ep9", "_unlockPugCoinsPrice": 0, "_publicNameTranslationKey": "EPISODE_1_NAME",
              "_configurations": [ { "_uniqueId": "void", "_publicNameTranslationKey": "DIMENSION_LAB_NAME", "_levelConfigurations": [] } ] } ] }
            """);
        // This reference names an episode, a dimension and a level that the parsed catalogue
        // lacks, as a save can after levels are removed. The counts below must leave it out.
        run.Save.ActiveProfile.SetLevelState(new LevelReference("ep0", "gone", "lost-1"), SavedLevelState.CompletedNoDeaths);
        (UIView episodes, _, UIView levels, _) = SelectScreens.Build(Engine.UI.Canvas.FindObjectOfType<Canvas>() ?? new GameObject("Menus").AddComponent<Canvas>(), catalogue);
        // Capturing starts once the screens are built, so the check for errors covers showing them
        // and opening the episode.
        using var log = new LogCapture();
        episodes.Show(instant: true);
        run.Level.Runner.RunFrames(3);
        // Calls the cell's click handler directly with index 0, the catalogue's sole episode, so
        // no focus or key is involved.
        EngineObject.FindObjectOfType<EpisodeSelectView>()!.Context.OnCellClicked!(0);
        run.Level.Runner.RunFrames(3);

        Assert.True(levels.IsUp);
        Assert.Empty(log.Messages(LogLevel.Error));
        // With no levels the total is zero, so the share completed must come out as 0% rather than
        // fail on a division by zero. A count of 1 here would mean that the saved lost-1 was
        // included.
        Assert.Equal("0/0", GameObject.Find("LEVELS")!.GetComponentInChildren<TextElement>()!.text);
        Assert.Equal("0%", GameObject.Find("COMPLETE")!.GetComponentInChildren<TextElement>()!.text);
    }

    /// <summary>
    /// Having played the tutorial is enough to stop the redirect; it needn't be completed. For
    /// NotCompleted the check returns true and replaces the desired level, first, with how-to; for
    /// the other states it returns false and leaves first in place.
    /// </summary>
    [Theory]
    [InlineData(SavedLevelState.NotCompleted, true)]
    [InlineData(SavedLevelState.Played, false)]
    [InlineData(SavedLevelState.CompletedNoDeaths, false)]
    public void AnEpisodeWithAnUnplayedTutorialSendsThePlayerThere(SavedLevelState tutorialState, bool redirected)
    {
        using var run = new MenuRun();
        EpisodesDatabase catalogue = EpisodesDatabase.Parse("""
            { "_episodes": [ { "_uniqueId": "ep9", "_configurations": [ { "_uniqueId": "tutorial", "_levelConfigurations": [
              { "_uniqueId": "first", "_flags": 0, "_scene": { "_guid": "levels/Lab1", "_objectName": "Lab1" } },
              { "_uniqueId": "how-to", "_flags": 1, "_scene": { "_guid": "levels/Lab1", "_objectName": "Lab1" } } ] } ] } ] }
            """);
        // Both levels sit in the dimension named tutorial, so it is the level's own flag that
        // tells them apart. Single throws unless exactly one level counts as a tutorial.
        LevelConfiguration tutorial = catalogue.AllLevels().Single(l => l.IsTutorial);
        run.Save.ActiveProfile.SetLevelState(tutorial.GetReference(), tutorialState);
        // The desired level is set beforehand so that the cases without a redirect have a known
        // value that must survive.
        LevelManager.SetDesiredLevelReference(catalogue.AllLevels().First().GetReference(), false);

        Assert.Equal(redirected, EpisodeSelectView.CheckForTutorial(catalogue.Episodes[0], "NoSuchScene"));
        Assert.True(LevelManager.TryGetDesiredLevelReference(out LevelReference? desired, out _));
        Assert.Equal(redirected ? "how-to" : "first", desired!.LevelIdentifier);
    }

    /// <summary>
    /// Four columns share a width of 800, so each cell becomes 200 wide, twice the template's 100.
    /// The height is scaled by the same factor, from 150 to 300; the grid's own height of 600 plays
    /// no part.
    /// </summary>
    [Fact]
    public void AGridKeepsItsCellsProportionsWhenItFillsItsWidth()
    {
        using var run = new MenuRun();
        var go = new GameObject("Grid");
        go.AddComponent<RectTransform>().sizeDelta = new System.Numerics.Vector2(800f, 600f);
        GridLayoutGroup grid = go.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 4;
        GridResizer resizer = grid.gameObject.AddComponent<GridResizer>();
        resizer.GridLayoutGroup = grid;
        resizer.TemplateCellSize = new System.Numerics.Vector2(100f, 150f);
        resizer.Resize();

        Assert.Equal(new System.Numerics.Vector2(200f, 300f), grid.cellSize);
    }

    /// <summary>
    /// Both cases end in a tutorial level but get there differently. A new player is sent from the
    /// episode card straight to it; one who has played it reaches the level screen first and clicks
    /// the button in its corner.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayersFirstPlayGoesToTheTutorialAndTheLevelScreenReplaysIt(bool played)
    {
        using MenuRun run = MainMenuTests.Open();
        // The request is raised before either path begins, so the new player's case shows that a
        // first play ends with it cleared, while a replay must still have it set once the level is
        // active.
        TutorialReplay.Request();
        if (played)
        {
            run.TutorialPlayed();
        }

        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.EpisodeViewName).IsVisible));
        run.Level.Runner.RunFrames(2);
        run.Tap(KeyCode.Return);
        if (played)
        {
            Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.LevelViewName).IsVisible));
            run.Level.Runner.RunFrames(3);
            Assert.Equal("lab", EngineObject.FindObjectOfType<LevelSelectView>()!.Pages[0].UniqueId);
            GameObject.Find("TutorialCorner")!.GetComponentInChildren<Button>()!.Click();
        }

        Assert.True(run.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveLevelConfiguration is { IsTutorial: true }, 600));
        Assert.Equal(played, TutorialReplay.Requested);
    }

    /// <summary>
    /// Goes from the main menu to the level screen by keys and returns with the focus on a level
    /// cell. The tutorial is marked as played first, since the path would otherwise leave for the
    /// tutorial. The caller owns the MenuRun and must dispose of it.
    /// </summary>
    private static MenuRun OpenLevels()
    {
        MenuRun run = MainMenuTests.Open();
        run.TutorialPlayed();
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.EpisodeViewName).IsVisible));
        run.Level.Runner.RunFrames(2);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SelectScreens.LevelViewName).IsVisible));
        run.Level.Runner.RunFrames(3);
        Assert.StartsWith("LevelCell", MenuRun.Focused, StringComparison.Ordinal);
        return run;
    }

    /// <summary>
    /// Matches on the popup's name, so another visible popup doesn't count as the prompt.
    /// </summary>
    private static bool PromptUp() => UIPopupManager.visiblePopups.Any(p => p.popupName == SimplePopupBox.PopupName);
}
