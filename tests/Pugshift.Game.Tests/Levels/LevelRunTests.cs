/*
 * Plays shipped levels headless and checks the rules of a run: reaching the end, dying in a pit,
 * retrying, pausing and loading. Each test owns a LevelRun, starts a level and drives it by
 * stepping frames until a state or task is reached. State changes and events are recorded in lists
 * or counters subscribed at a chosen moment, so the expected sequences depend on when the
 * subscription is made. RecordingInitializer serves the loading test by writing its calls to a
 * shared journal.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Tests.Levels;

public class LevelRunTests
{
    [Fact]
    public void TheFlatLevelRunsFromThePortalToItsEnd()
    {
        using var run = new LevelRun();
        var states = new List<GameManager.GameState>();
        run.StartPlaying("lab-1");
        // Subscribed once the game is Playing, so the states of the start are left out and
        // completion must be the one change recorded.
        run.Game.GameStateChanged += states.Add;

        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted));

        Assert.Equal([GameManager.GameState.GameCompleted], states);
        LevelSceneData data = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!;
        Assert.True(run.Player.transform.position.X >= data.LevelEnd!.position.X);
        // A finished run leaves the pug neither Alive nor Dead but Unset.
        Assert.Equal(AliveState.Unset, run.Player.GetComponent<PlayerAliveState>()!.State);
        Assert.Equal(-5, data.KillYValue);
    }

    [Fact]
    public void APitKillsAtTheKillHeightAndARetryPutsThePugBackAtTheStart()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-6"); // with no jump the pug drops into the first gap
        int fromStart = 0;
        run.Game.OnPlayerRetriedLevelFromStart += () => fromStart++;

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        Assert.Equal(DeathCause.KillHeight, run.Player.GetComponent<PlayerAliveState>()!.LastDeathCause);
        run.Runner.RunSeconds(1.5); // the death sequence puts the pug back at the start

        // A fresh list, subscribed after the failure, so it holds the retry's own changes and not
        // GameFailed.
        var states = new List<GameManager.GameState>();
        run.Game.GameStateChanged += states.Add;
        Task retry = run.Game.RetryLevel(fromStart: false);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));

        Assert.Equal([GameManager.GameState.Restarting, GameManager.GameState.Playing], states);
        // The retry asked for the checkpoint with fromStart false, but none was set, so it must
        // fall back to the start and raise that event once.
        Assert.Equal(1, fromStart);
        Vector3 start = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!.LevelStart!.position;
        // The pug is already running when the retry completes, so it may be up to a unit past the
        // start; the small negative bound allows for rounding.
        Assert.InRange(run.Player.transform.position.X - start.X, -0.01f, 1f);
        Assert.Equal(AliveState.Alive, run.Player.GetComponent<PlayerAliveState>()!.State);
    }

    [Fact]
    public void PauseResumeAndCompletionFollowTheStateRules()
    {
        using var run = new LevelRun();
        using var log = new LogCapture();
        run.StartPlaying("lab-1");
        GameManager game = run.Game;

        // Each call is tried in a state that refuses it as well as one that allows it: resuming
        // while playing and pausing twice both return false.
        Assert.False(game.Pause.TryUnPause());
        Assert.True(game.Pause.TryPause());
        Assert.Equal(0f, Time.timeScale);
        Assert.False(game.Pause.TryPause());
        // Completing while paused must be refused with a logged error and leave the state at
        // Paused.
        game.LevelCompleted();
        Assert.Contains("Trying to complete while not playing!", log.Messages(LogLevel.Error));
        Assert.Equal(GameManager.GameState.Paused, game.State);

        float x = run.Player.transform.position.X;
        game.Pause.TryUnPause();
        Assert.Equal(GameManager.GameState.Resuming, game.State);
        Assert.False(game.Pause.TryUnPause());
        run.Runner.RunFrames(25);
        Assert.Equal(GameManager.GameState.Resuming, game.State); // half a second of real time has not passed
        // Compared exactly: the pug must not move at all while the game is still resuming.
        Assert.Equal(x, run.Player.transform.position.X);
        // Brings the total to 35 frames, by which time the wait is over and time runs at full
        // scale again.
        run.Runner.RunFrames(10);
        Assert.Equal(GameManager.GameState.Playing, game.State);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ARetryFromACheckpointKeepsItAndStartsJustAboveIt()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-2");
        GameManager game = run.Game;
        // The checkpoint is made by hand and set directly, so the test does not depend on the pug
        // touching one in the level.
        var checkpointObject = new GameObject("Checkpoint");
        checkpointObject.transform.position = new Vector3(20f, 2f, 0f);
        var checkpoint = checkpointObject.AddComponent<LevelCheckpoint>();
        int triggered = 0, fromCheckpoint = 0;
        game.Respawn.OnPlayerTriggeredCheckpoint += () => triggered++;
        game.OnPlayerRetriedLevelFromCheckpoint += () => fromCheckpoint++;

        Assert.True(game.Respawn.SetCheckpoint(checkpoint));
        // Setting the same checkpoint again returns false and must not raise the event a second
        // time, which the count of 1 below confirms.
        Assert.False(game.Respawn.SetCheckpoint(checkpoint));
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        Task retry = game.RetryLevel(fromStart: false);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));

        Assert.Equal((1, 1), (triggered, fromCheckpoint));
        // Retrying from a checkpoint does not use it up, so a further retry can start there too.
        Assert.True(game.Respawn.HasCheckpoint);
        Vector3 p = run.Player.transform.position;
        Assert.InRange(p.X, 20f, 21f);
        Assert.Equal(-0.15f, p.Z, 3);
    }

    [Fact]
    public void InitialisersPrepareTogetherThenRunOneByOneByPriorityBeforeTheLevelLoads()
    {
        using var run = new LevelRun();
        var journal = new List<string>();
        // Registration has to wait for the gameplay scene, because the level manager is looked up
        // there, and still come before the level is loaded. Other scenes are ignored by name.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == Pugshift.Game.Scenes.PlayScene.Name)
            {
                // The lowest priority is registered first, so the expected order cannot come from
                // registration alone. The two entries of priority 10 show that equal priorities
                // keep the order in which they were registered.
                foreach ((string name, int priority) in new[] { ("low", 5), ("high", 10), ("high-second", 10) })
                {
                    EngineRuntime.Current.Get<LevelManager>().RegisterInitializer(new RecordingInitializer(name, priority, journal));
                }

                EngineRuntime.Current.Get<LevelManager>().LevelLoaded += (_, _) => journal.Add("level loaded");
            }
        };

        run.StartPlaying("lab-1");

        // Every prepare call comes before the first init call, both phases go from high to low
        // priority, and LevelLoaded follows the last initialiser.
        Assert.Equal(
            ["prepare high", "prepare high-second", "prepare low", "init high", "init high-second", "init low", "level loaded"],
            journal);
    }

    /// <summary>
    /// Both methods write to the journal and return a completed task, so the journal shows the
    /// order in which the level manager makes its calls.
    /// </summary>
    private sealed class RecordingInitializer(string name, int priority, List<string> journal) : ILevelInitializable
    {
        public int Priority => priority;

        public Task PrepareInitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
        {
            journal.Add($"prepare {name}");
            return Task.CompletedTask;
        }

        public Task InitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
        {
            journal.Add($"init {name}");
            return Task.CompletedTask;
        }

        public override string ToString() => name;
    }
}
