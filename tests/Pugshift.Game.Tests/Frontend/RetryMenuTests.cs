/*
 * Checks the retry button of the classic menus with and without a game behind it. The first test
 * lets a real level run fail, presses Return on the selected menu and follows the game's state
 * changes back to play. The second builds only a menu stage and calls the handler directly, so the
 * one expected effect is a warning in the log.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Classic;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Frontend;

public class RetryMenuTests
{
    [Fact]
    public void PressingRetryOnTheGameOverMenuRestartsTheFailedRunFromItsStart()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-2");
        var previous = new GameObject("Level menu");
        // Starts hidden, so finding it active at the end proves that the retry reopened it.
        previous.SetActive(false);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = new GameObject("Game over");
        root.transform.SetParent(canvas.transform, worldPositionStays: false);
        GameOverMenu menu = root.AddComponent<GameOverMenu>();
        Button retry = root.AddComponent<Button>();
        retry.onClick.AddListener(menu.OnRetryClicked);
        menu.Self = root;
        menu.PreviousMenuBase = previous;
        int fromStart = 0;
        run.Game.OnPlayerRetriedLevelFromStart += () => fromStart++;

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunSeconds(1.5);
        // Listening starts only after the failure, so the list holds just the two states that the
        // retry causes.
        var states = new List<GameManager.GameState>();
        run.Game.GameStateChanged += states.Add;
        EventSystem.SetSelectedGameObject(root);
        // The button sits on the selected object, so one frame with Return down acts as its click.
        InputState.Current.SetKey(KeyCode.Return, true);
        run.Runner.RunFrames(1);
        InputState.Current.SetKey(KeyCode.Return, false);
        Assert.True(run.RunUntil(GameManager.GameState.Playing, 120));

        Assert.Equal([GameManager.GameState.Restarting, GameManager.GameState.Playing], states);
        Assert.Equal(1, fromStart);
        Assert.False(root.activeSelf);
        Assert.True(previous.activeSelf);
        Vector3 start = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!.LevelStart!.position;
        // The range leans forward because the player may already have begun to run when Playing is
        // seen.
        Assert.InRange(run.Player.transform.position.X - start.X, -0.01f, 1f);
        Assert.Equal(AliveState.Alive, run.Player.GetComponent<PlayerAliveState>()!.State);
    }

    [Fact]
    public void WithoutAGameManagerRetryWarnsAndLeavesTheMenusAsTheyAre()
    {
        using var stage = new MenuStage();
        using var log = new LogCapture();
        var root = new GameObject("Press start");
        PressStartMenu menu = root.AddComponent<PressStartMenu>();
        menu.Self = root;
        var previous = new GameObject("Title");
        previous.SetActive(false);
        menu.PreviousMenuBase = previous;
        stage.Run.RunFrames(1);

        // Called directly, as there is no button on this menu.
        menu.OnRetryClicked();

        Assert.True(root.activeSelf);
        Assert.False(previous.activeSelf);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no game manager", StringComparison.Ordinal));
    }
}
