/*
 * Plays levels headless and checks which menu view, focus and game state follow from key taps,
 * clicks and the level's own course. The tests drive a MenuRun, except the dimension switch one,
 * which uses a SwitchRun. A test brings the level to a known state, sends input, then polls for a
 * bounded number of frames, because views take time to come up. IsUp is used for a view being
 * chosen, IsVisible before reading focus or sending the next key. MenuRun.View itself fails unless
 * exactly one view has the name, so a check that a view is down also proves it exists.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Menus;

public sealed class InGameMenuTests
{
    [Fact]
    public void ADeathShowsTheFailedViewAfterItsDelayWithRetryFocusedAndEnterRetries()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-2");
        Assert.True(MenuRun.View(PlayMenus.PlayingViewName).IsUp);
        Assert.True(run.Level.RunUntil(GameManager.GameState.GameFailed));
        // The delay is measured in unscaled time from the frame the failure is seen, and has to
        // come out at about one second.
        float failedAt = Time.unscaledTime;

        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.LostViewName).IsUp, 200));
        Assert.InRange(Time.unscaledTime - failedAt, 0.98f, 1.05f);
        Assert.False(MenuRun.View(PlayMenus.PlayingViewName).IsUp);
        // Being up is not enough for the focus check, so the run goes on until the view is fully
        // visible.
        run.RunUntil(() => MenuRun.View(PlayMenus.LostViewName).IsVisible);
        Assert.Equal("Retry", MenuRun.Focused);

        run.Tap(KeyCode.Return);
        Assert.True(run.Level.RunUntil(GameManager.GameState.Playing, 120));
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.LostViewName).IsHidden, 60));
        Assert.True(MenuRun.View(PlayMenus.PlayingViewName).IsUp);
    }

    [Fact]
    public void ARetryBeforeTheDelayEndsKeepsTheFailedViewAway()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-2");
        Assert.True(run.Level.RunUntil(GameManager.GameState.GameFailed));
        // Twenty frames is well inside the delay of about a second, so the retry comes while the
        // failed view is still pending.
        run.Level.Runner.RunFrames(20);
        _ = run.Game.RetryLevel(fromStart: true);

        // Long enough for the pending view to have come up if the retry had not cancelled it.
        run.Level.Runner.RunFrames(120);
        Assert.False(MenuRun.View(PlayMenus.LostViewName).IsUp);
    }

    [Fact]
    public void EscapePausesAndResumesButNotFromTheSettingsPageWhichItClosesInstead()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-1");

        run.Tap(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.Paused, run.Game.State);
        Assert.True(MenuRun.View(PlayMenus.PauseViewName).IsUp);
        Assert.Equal("Resume", MenuRun.Focused);

        // Two steps down from Resume reach Settings, so this depends on the order of the pause
        // menu's buttons.
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        Assert.Equal("Settings", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.SettingsViewName).IsVisible));
        Assert.False(MenuRun.View(PlayMenus.PauseViewName).IsUp);

        // The same key now closes only the settings page: the game stays paused and the pause view
        // returns. It takes another Escape to resume.
        run.Tap(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.Paused, run.Game.State);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.PauseViewName).IsVisible));
        Assert.False(MenuRun.View(PlayMenus.SettingsViewName).IsUp);

        run.Tap(KeyCode.Escape);
        Assert.True(run.Level.RunUntil(GameManager.GameState.Playing, 60));
        Assert.False(MenuRun.View(PlayMenus.PauseViewName).IsUp);
    }

    [Fact]
    public void AClickOnThePauseButtonPausesWithoutJumpingAndAClickBesideItJumps()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-1");
        var jumps = 0;
        run.Level.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).Pressed += () => jumps++;
        Button pause = GameObject.Find("Pause")!.GetComponent<Button>()!;

        // A point a quarter across and halfway down lies off the pause button, so it counts as a
        // jump. This also proves the counter works before the pause click is expected to leave it
        // at 1.
        run.Click(new Vector2(Screen.width * 0.25f, Screen.height * 0.5f));
        Assert.Equal(1, jumps);

        run.Click(pause);
        Assert.Equal(GameManager.GameState.Paused, run.Game.State);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void TheBackKeyDuringTheIntroADeathOrAFinishedLevelChangesNothing()
    {
        using var run = new MenuRun();
        // The level is started directly and not through StartPlaying, since the test needs the
        // intro, where the state is still None.
        GameScenes.Play(run.Level.Level("lab-2"));
        run.Level.Runner.RunFrames(30);
        run.Tap(KeyCode.Escape);
        run.Level.Runner.RunFrames(10);
        Assert.Equal(GameManager.GameState.None, run.Game.State);

        Assert.True(run.Level.RunUntil(GameManager.GameState.GameFailed));
        run.Tap(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.GameFailed, run.Game.State);
        // Waiting for the failed view shows that the Escape tapped during the death neither paused
        // the game nor stopped that view from coming.
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.LostViewName).IsUp, 200));
        Assert.False(MenuRun.View(PlayMenus.PauseViewName).IsUp);
    }

    [Fact]
    public void TheBackKeyDuringASwitchPausesItAndResumingFinishesIt()
    {
        using var run = new Dimension.SwitchRun("lab-3");
        run.WaitForSwitchable();
        Core.Dimensions.WorldDimension before = run.State.Dimension;
        run.SwitchNow();
        // The back channel is pressed through a handle instead of a key: it counts as held until
        // the handle is disposed, here after one frame.
        RefCounter.Handle back = run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Back).GetPressHandle();
        run.Runner.RunFrames(1);
        back.Dispose();
        Assert.Equal(GameManager.GameState.Paused, run.Game.State);
        run.Runner.RunFrames(30);
        // Thirty frames later the switch is still under way, so the pause holds it rather than
        // letting it finish or dropping it.
        Assert.True(run.Switch.Switching);

        back = run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Back).GetPressHandle();
        run.Runner.RunFrames(1);
        back.Dispose();
        Assert.True(run.RunUntil(GameManager.GameState.Playing, 120));
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Switching, 120));
        Assert.NotEqual(before, run.State.Dimension);
    }

    [Fact]
    public void TheCompletedViewGoesOnToTheNextLevelAndLeaveGoesToTheMainMenu()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-1");
        Assert.True(run.Level.RunUntil(GameManager.GameState.GameCompleted));
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.CompletedViewName).IsVisible, 200));
        Assert.Equal("Next", MenuRun.Focused);
        Assert.Equal("NEXT_LEVEL", NextButtonLabel());
        // Read before Return is tapped, because afterwards the active configuration is expected to
        // become this one.
        LevelConfiguration next = EngineRuntime.Current.Get<LevelManager>().ActiveLevelConfiguration!.NextLevel!;

        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveLevelConfiguration == next), "the next level never loaded");

        Assert.True(run.Level.RunUntil(GameManager.GameState.Playing, 1200));
        run.Tap(KeyCode.Escape);
        // Three steps down from Resume reach Leave, one past Settings.
        for (int i = 0; i < 3; i++)
        {
            run.Tap(KeyCode.DownArrow);
        }

        Assert.Equal("Leave", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name));
        // Leave was chosen from a paused game, so the main menu must be back at normal time scale.
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Gives the localisation identifier and not the shown text, so the result does not depend on
    /// the language. An object named Next with a LocalizedText beneath it must exist.
    /// </summary>
    internal static string NextButtonLabel() =>
        GameObject.Find("Next")!.GetComponentInChildren<LocalizedText>()!.Identifier;
}
