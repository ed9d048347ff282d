/*
 * Drives the real game headlessly until an achievement's trigger occurs, then compares the
 * Progressed events with the exact number expected. Most tests build an AchievementStage, prepare
 * the profile or input, start a level and advance frames until a game state or count is reached.
 * The hat shop test instead opens a menu run and registers its own manager. Repeated runs, deaths
 * and switches tell achievements that count once from those that count each time.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.World.Dimension;

namespace Pugshift.Game.Tests.Achievements;

/// <summary>Each achievement on its own event in the real game, played headless, and once where once is what counts.</summary>
public sealed class AchievementTrackerTests
{
    [Fact]
    public void ACompletedLevelCountsItsResultOnceAndItsCoinsEveryRun()
    {
        using var stage = new AchievementStage();
        PlayerProfile profile = stage.Profile;
        profile.SetActiveAspect(HatCatalogue.Shared.Configurations[0].Aspects.First(a => a.DoNotDisplay));
        // Leaves lab-1 as the one level of its group not marked completed, so finishing it
        // completes the group and BeatLaboratory can count.
        foreach (LevelConfiguration other in stage.Run.Level("lab-1").Parent.LevelConfigurations.Where(l => l.UniqueId != "lab-1"))
        {
            profile.SetLevelState(other.GetReference(), SavedLevelState.Completed);
        }

        int gold = 0;
        for (int run = 0; run < 2; run++)
        {
            stage.Run.StartPlaying("lab-1");
            Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted));
            stage.Run.Runner.RunFrames(2);
            // The collected coins are read after each run, before the next start, and summed: runs
            // of 40 and 40 would have to leave both coin counters at 80.
            gold += EngineRuntime.Current.Get<World.Collectables.CoinManager>().CoinsCollected.Count;
        }

        Assert.True(gold > 0, "the flat level's run takes coins");
        // Compared as a whole, so an unexpected extra achievement fails the test too. The coin
        // entries are 2 because progress is raised once per run, not once per coin.
        var expected = new Dictionary<Achievement, int>
        {
            [Achievement.BeatLaboratory] = 1,
            [Achievement.PerfectRun] = 1,
            [Achievement.HatWear] = 1,
            [Achievement.Coins500] = 2,
            [Achievement.Coins1000] = 2,
        };
        Assert.Equal(expected, stage.Progressed.GroupBy(a => a).ToDictionary(g => g.Key, g => g.Count()));
        Assert.Equal((gold, gold), (stage.Manager.GetProgress(Achievement.Coins500).Count, stage.Manager.GetProgress(Achievement.Coins1000).Count));
        IReadOnlyDictionary<string, double> reported = stage.Reported();
        Assert.All(new[] { "BeatLaboratory", "PerfectRun", "HatWear" }, id => Assert.Equal(100d, reported[id]));
        // The identifier must be absent altogether; an entry of 0 percent would fail as well.
        Assert.DoesNotContain("GoodKitty", reported.Keys);
    }

    [Fact]
    public void ABossLevelFinishedWithoutADeathCountsTheGoodKitty()
    {
        using var stage = new AchievementStage();
        LevelConfiguration boss = stage.Run.Catalogue.AllLevels().First(l => l.IsBossLevel);
        InputBindings bindings = InputBindings.CreateDefaults();
        BindingsInputBridge.Create(bindings);
        ScriptedInput script = ScriptedInput.Load(Path.Combine(ContentRoot.Path, "levels", boss.SceneName + ".solution.json"), bindings);
        // Looked up at each call, since the player does not exist yet when the script is set up;
        // the answer is null while there is no game manager or player.
        script.PlayerX = () => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
        // Both hooks are attached before the level starts, so the scripted input is in place from
        // the first frame and ahead of each fixed step.
        stage.Run.Runner.Backend.InputPhase += script.Apply;
        stage.Run.Runner.Host.FixedStepStarting += script.ApplyBeforeStep;

        stage.Run.StartPlaying(boss.UniqueId);
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted, 7200));

        Assert.Equal((1, 1), (stage.Count(Achievement.GoodKitty), stage.Count(Achievement.PerfectRun)));
        Assert.Equal(0, stage.Count(Achievement.BadKitty));
    }

    /// <summary>
    /// Each row holds a failure message, the level to flag as tutorial (null for none), the level
    /// to play, whether to inflict a boss hit, and the expected progress. Left alone, the pug dies
    /// in lab-4 but completes lab-1, which is why the boss row needs its hit inflicted by the test.
    /// </summary>
    public static TheoryData<string, string?, string, bool, Achievement[]> Deaths() => new()
    {
        { "a death in the tutorial", "lab-4", "lab-4", false, [Achievement.DieInTutorial] },
        { "a death in another level", null, "lab-4", false, [] },
        { "a hit by the boss's fire", null, "lab-1", true, [Achievement.BadKitty] },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void ADeathCountsWhereAndHowItHappensOnceForEveryRetry(string what, string? tutorial, string level, bool bossHit, Achievement[] expected)
    {
        using TutorialFlagContent? content = tutorial is null ? null : new TutorialFlagContent(tutorial);
        // Built after the content change and, as using declarations are disposed in reverse order,
        // torn down before the temporary content is deleted.
        using var stage = new AchievementStage();
        stage.Run.StartPlaying(level);
        // Two deaths with a retry between them must still give a single entry: [BadKitty], not
        // [BadKitty, BadKitty].
        for (int death = 0; death < 2; death++)
        {
            if (bossHit)
            {
                stage.Run.Runner.RunSeconds(0.5);
                HazardContacts.Of(EngineRuntime.Current).TouchObstacle(DeathCause.Boss);
            }

            Assert.True(stage.Run.RunUntil(GameManager.GameState.GameFailed), what);
            stage.Run.Runner.RunSeconds(1.5);
            // The retry advances with the game's frames, so the test runs frames until the task
            // completes.
            Task retry = stage.Run.Game.RetryLevel(fromStart: true);
            Assert.True(stage.Run.Runner.RunUntil(() => retry.IsCompleted, 120));
        }

        // Coins picked up on the way also raise progress, in amounts that do not matter here, so
        // both coin achievements are filtered out.
        Assert.Equal(expected, stage.Progressed.Where(a => a is not Achievement.Coins500 and not Achievement.Coins1000));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void ALevelWhosePurpleCoinsTheProfileAllHoldsCountsAtItsStart(int held, bool counts)
    {
        using var stage = new AchievementStage();
        LevelReference lab1 = stage.Run.Level("lab-1").GetReference();
        for (int coin = 0; coin < held; coin++)
        {
            // Written straight into the profile before the level starts, because the check happens
            // at the start. With held = 3 the coins are 0, 1 and 2, which is the full set; with 2,
            // coin 2 is missing and nothing counts.
            stage.Profile.GetPlayerProfileData().GetLevelData(lab1).PurpleCoinsCollected.Add(coin);
        }

        stage.Run.StartPlaying("lab-1");

        Assert.Equal(counts ? 1 : 0, stage.Count(Achievement.AllPurpleCoins));
    }

    [Fact]
    public void BuyingAHatCountsOneAndWearingItNothing()
    {
        using Menus.MenuRun run = Hats.HatShopTests.OpenShop(out HatSelectionView shop);
        // There is no AchievementStage here, so the manager is created and registered by hand
        // before the purchase it has to notice.
        var manager = new AchievementManager(null, null, AchievementsSetup.Load);
        run.Level.Runner.Runtime.Services.Add(manager);
        var progressed = new List<Achievement>();
        manager.Progressed += progressed.Add;
        run.Save.ActiveProfile.AddCurrency(CurrencyType.Coin, 300);
        for (int flip = 0; flip < 2; flip++)
        {
            shop.Next();
            // Waits out the flip animation with a small margin before the next step; two flips
            // bring the shop to HAT_CROWN.
            run.Level.Runner.RunSeconds(HatSelectionView.AnimationSpeed + 0.05);
        }

        shop.PriceEntries.First(e => e.Currency == CurrencyType.Coin).Button!.Click();
        Assert.True(run.RunUntil(() => UIPopupManager.visiblePopups.Any(p => p.popupName == SimplePopupBox.PopupName)));
        run.Level.Runner.RunSeconds(0.3);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => run.Save.ActiveProfile.HatsOwned.Contains("HAT_CROWN")));
        run.Click(GameObject.Find(Scenes.HatShopScreen.WearName)!.GetComponent<Button>()!);
        run.Level.Runner.RunFrames(2);

        // Proves that the hat really was put on; otherwise the missing progress for wearing it
        // would prove nothing.
        Assert.Equal("HAT_CROWN", run.Save.ActiveProfile.SelectedAspectName);
        Assert.Equal([Achievement.BuyHats], progressed);
        Assert.Equal(1, manager.GetProgress(Achievement.BuyHats).Count);
    }

    [Fact]
    public void EverySwitchCountsOne()
    {
        using var stage = new AchievementStage();
        stage.Run.StartPlaying("lab-1");
        DimensionSwitch dimensionSwitch = GameObject.Find(DimensionSwitch.ObjectName)!.GetComponent<DimensionSwitch>()!;
        ScriptableInput channel = stage.Run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Switch);
        for (int i = 1; i <= 3; i++)
        {
            // A press is made only once the switch is neither held at the spawn nor still busy
            // with the previous change.
            Assert.True(stage.Run.Runner.RunUntil(() => !dimensionSwitch.SpawnHeld && !dimensionSwitch.Switching, 300));
            stage.Run.Runner.RunSeconds(0.3);
            RefCounter.Handle press = channel.GetPressHandle();
            Assert.True(stage.Run.Runner.RunUntil(() => stage.Count(Achievement.SwitchDimension) == i, 30), $"switch {i}");
            // Releases the input, so that the next round's handle is a new press rather than a
            // continued one.
            press.Dispose();
        }

        Assert.Equal(3, stage.Manager.GetProgress(Achievement.SwitchDimension).Count);
        // Three switches give 3 percent on the service, so each switch is worth one percent.
        Assert.Equal(3d, stage.Reported()["SwitchDimension"]);
    }
}
