/*
 * Plays whole levels headless, from StartPlaying to the completed or failed state, and checks what
 * the player would see and hear. One test feeds a recorded solution into the input and counts
 * jumps and sounds, one runs the flat level at two display rates, and one collects the pug's
 * clips. LevelRun owns the runner; handlers on the player can be attached only after StartPlaying
 * has created it.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Player;

public class LevelPlayTests
{
    [Fact]
    public void ThePitLevelIsClearedByItsSolutionJumpForJumpWithTheSounds()
    {
        using var run = new LevelRun();
        // The sound manager is initialised before play starts, since the sounds are read later
        // from the silent device's list of started names.
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        InputBindings bindings = InputBindings.CreateDefaults();
        BindingsInputBridge.Create(bindings);
        ScriptedInput script = ScriptedInput.Load(ContentRoot.ResolveFile("levels/Lab2.solution.json")!, bindings);
        // The position is looked up on each call and is null while there is no player, because the
        // script is wired up before the level starts.
        script.PlayerX = () => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
        // The script is applied in the frame's input phase and again before each fixed step, so an
        // action can fall between two steps of one frame.
        run.Runner.Backend.InputPhase += script.Apply;
        run.Runner.Host.FixedStepStarting += script.ApplyBeforeStep;
        int jumps = 0;
        run.StartPlaying("lab-2");
        run.Player.GetComponent<MovementController>()!.Jumped += () => jumps++;
        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted));

        // Splitting on the press text gives one piece more than there are presses, hence the
        // subtraction. The match is literal, so the spacing in the solution file matters.
        int presses = File.ReadAllText(ContentRoot.ResolveFile("levels/Lab2.solution.json")!).Split("\"press\": \"jump\"").Length - 1;
        Assert.Equal(presses, jumps);
        Assert.Equal(AliveState.Unset, run.Player.GetComponent<PlayerAliveState>()!.State);
        IReadOnlyList<string> started = ((SilentAudioDevice)AudioSystem.Current.Device).Started;
        Assert.Contains("SFX_Portal_Transition", started);
        // Out of the portal, each of the solution's, and the high-jump pickup's take-off before the end.
        Assert.Equal(presses + 2, started.Count(s => s.StartsWith("SFX_Jump", StringComparison.Ordinal)));
        Assert.Contains("SFX_Coin", started);
        Assert.Contains("SFX_PurpleCoin", started);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void OnAnyDisplayRateTheFlatLevelCompletesAndAWallKillsByIdling(int framesPerSecond)
    {
        using (var clear = new LevelRun())
        {
            // At 240 frames a second some frames pass without a physics step, so the pug stands
            // still in them although it is running.
            clear.Runner.Backend.FrameSeconds = 1.0 / framesPerSecond;
            clear.StartPlaying("lab-1");
            // The limit is in frames, so it is scaled to 90 seconds at either rate: 5400 frames at
            // 60 and 21600 at 240.
            Assert.True(clear.RunUntil(GameManager.GameState.GameCompleted, 90 * framesPerSecond), "frames without a physics step must not count as standing still");
        }

        using var run = new LevelRun();
        run.Runner.Backend.FrameSeconds = 1.0 / framesPerSecond;
        run.StartPlaying("lab-1");
        float x = run.Player.transform.position.X;
        var wall = new GameObject("Wall") { layer = LayerMask.NameToLayer("Floor") };
        // The wall is 1 wide and centred 6 ahead, so its near face is at x + 5.5. It is 10 high
        // and reaches from 1 below the pug's centre to 9 above, out of reach of a step or a hop.
        wall.transform.position = new Vector3(x + 6f, run.Player.transform.position.Y + 4f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 10f);

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed, 10 * framesPerSecond));

        Assert.Equal(DeathCause.Idle, run.Player.GetComponent<PlayerAliveState>()!.LastDeathCause);
        Assert.InRange(run.Player.transform.position.X, x + 4.5f, x + 5.5f);
    }

    [Fact]
    public void ThePugIsTheSkeletonAndItsClipFollowsTheRun()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-2");
        var look = run.Player.transform.Find("PugVisual")!.GetComponent<Pugshift.Engine.Animation.SkeletonRenderer>()!;
        var clips = new HashSet<string>();
        // The condition doubles as a sampler: it notes the clip each time it is asked and ends the
        // run when the game fails. A moment without an animation would add "none" and break the
        // exact list below.
        run.Runner.RunUntil(
            () =>
            {
                clips.Add(look.animation?.clipName ?? "none");
                return EngineRuntime.Current.Get<GameManager>().State == GameManager.GameState.GameFailed;
            },
            1200);

        Assert.Equal("GoodPug", look.animation!.skinName);
        Assert.Equal(["Pug_Falling", "Pug_Idle", "Pug_Jump", "Pug_Running"], clips.Order()); // idle as it appears, the hop out of the portal, the run, the pit
        Assert.False(look.gameObject.activeSelf); // hidden while dead
    }
}
