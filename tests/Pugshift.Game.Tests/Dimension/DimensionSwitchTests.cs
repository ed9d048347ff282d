/*
 * Follows the switch through time in lab-1: event order, freeze, camera zoom, cool-off, pause,
 * spawn hold and retry. Tests build a SwitchRun, and most wait for the spawn's hold to end before
 * pressing. SwitchNow then returns with the switch already under way, and frames are stepped by
 * hand so that durations can be counted. Event listeners are attached after the spawn, so journals
 * and counters hold only what the test itself causes.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Dimension;

namespace Pugshift.Game.Tests.Dimension;

public class DimensionSwitchTests
{
    [Fact]
    public void ASwitchChangesTheDimensionBeforeItBeginsThenFreezesThePugUntilItEnds()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        // The sound manager is initialised by hand so that the switch sound reaches the silent
        // device, whose Started list is checked below.
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        var device = (SilentAudioDevice)AudioSystem.Current.Device;
        var journal = new List<string>();
        run.State.DimensionChanged += d => journal.Add($"changed {d}");
        // The handler records the state as a listener sees it, which proves that the dimension and
        // the Switching flag are already set when BeginSwitch fires.
        run.State.BeginSwitch += () => journal.Add($"begin in {run.State.Dimension} switching {run.State.Switching}");
        run.State.EndSwitch += () => journal.Add("end");

        run.SwitchNow();
        Assert.Equal(["changed B", "begin in B switching True"], journal);
        Assert.Single(device.Started, s => s.StartsWith(DimensionSwitch.SwitchSound, StringComparison.Ordinal));
        // The pug's freeze is observed one frame after the switch; the x read here is the
        // reference for the rest of the freeze.
        run.Runner.RunFrames(1);
        float frozenAt = run.Player.transform.position.X;
        Assert.Equal(MoveState.Switch, run.Movement.MoveState);

        int frames = 0;
        while (run.Switch.Switching)
        {
            run.Runner.RunFrames(1);
            frames++;
        }

        Assert.Equal(["changed B", "begin in B switching True", "end"], journal);
        // 0.3 s is 18 frames, one of which ran before the loop, leaving 17; the range allows one
        // more for rounding.
        Assert.InRange(frames, 17, 18); // 0.3 s of 1/60 s frames
        // Compared without tolerance: the pug must not creep at all while frozen.
        Assert.Equal(frozenAt, run.Player.transform.position.X);
        Assert.Equal(1, run.Profile.TotalSwitches);
        Assert.True(run.Save.IsDirty);
        run.Runner.RunSeconds(0.5);
        Assert.True(run.Player.transform.position.X > frozenAt + 2f, "the pug runs on after the freeze");
        Assert.Equal(AliveState.Alive, run.Player.GetComponent<PlayerAliveState>()!.State);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void TheZoomGoesAsDeepAtAnyFrameRateInStepsOfItsRateAndLandsExactlyOnTheNormalSize(int fps)
    {
        using var run = new SwitchRun("lab-1", fps: fps);
        run.WaitForSwitchable();
        float normal = run.Camera.orthographicSize;
        Assert.Equal(normal, run.Switch.CameraZoomNormal);
        var sizes = new List<float>();

        run.SwitchNow();
        // The first sample comes before any further frame, yet the zoom has already taken one
        // step, as the check on sizes[0] expects.
        sizes.Add(run.Camera.orthographicSize);
        while (run.Switch.Switching || run.Switch.Unwinding)
        {
            run.Runner.RunFrames(1);
            sizes.Add(run.Camera.orthographicSize);
        }

        // As deep as 0.005 a frame for the freeze's 0.3 s at 60 frames per second.
        float frameStep = DimensionSwitch.ZoomRate / fps;
        // The depth is rate times time, so it does not depend on frame rate: 9 steps of 0.01 at 30
        // fps, 18 of 0.005 at 60 and 72 of 0.00125 at 240 all give 0.09.
        Assert.Equal(normal - 0.09f, sizes.Min(), 4);
        Assert.Equal(normal - frameStep, sizes[0], 5);
        // Pairs each size with the next one, so no single frame may move the zoom by more than one
        // step in either direction; 1e-5 absorbs float rounding.
        Assert.All(sizes.Zip(sizes.Skip(1)), pair => Assert.True(MathF.Abs(pair.Second - pair.First) <= frameStep + 1e-5f));
        // Exact equality here, and again 0.2 s later, requires the zoom to land on the stored size
        // without overshooting or drifting.
        Assert.Equal(normal, sizes[^1]);
        run.Runner.RunSeconds(0.2);
        Assert.Equal(normal, run.Camera.orthographicSize);
    }

    /// <summary>
    /// The situations in which a press is dropped: after a switch while the cool-off runs, while
    /// the game is paused, and during the freeze of a switch already under way.
    /// </summary>
    public enum Blocked
    {
        CoolOff,
        Paused,
        Frozen,
    }

    [Theory]
    [InlineData(Blocked.CoolOff)]
    [InlineData(Blocked.Paused)]
    [InlineData(Blocked.Frozen)]
    public void APressTheSwitchCannotTakeIsDroppedNotQueued(Blocked blocked)
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        int begins = 0;
        run.State.BeginSwitch += () => begins++;
        if (blocked == Blocked.CoolOff)
        {
            // Lengthened to 1 s before the switch so that the cool-off is still running when the
            // press comes after the freeze.
            run.Switch.SwitchCoolOff = 1f;
            run.SwitchNow();
            run.Runner.RunUntil(() => !run.Switch.Switching, 60);
            Assert.True(run.Switch.CoolingOff);
        }
        else if (blocked == Blocked.Frozen)
        {
            run.SwitchNow();
            run.Runner.RunFrames(3);
        }
        else
        {
            Assert.True(run.Game.Pause.TryPause());
            run.Runner.RunFrames(1);
        }

        // Taken after the setup, because the cool-off and frozen cases have already made one
        // switch of their own and the paused case none.
        int before = begins;
        WorldDimension dimension = run.State.Dimension;
        run.PressSwitch();
        if (blocked == Blocked.Paused)
        {
            Task resume = run.Game.Pause.ResumeGame();
            Assert.True(run.Runner.RunUntil(() => resume.IsCompleted, 120));
        }

        // 1.2 s outlasts both the freeze and the 1 s cool-off, and the paused case has been
        // resumed, so a press that had been queued would have shown itself by now.
        run.Runner.RunSeconds(1.2);
        Assert.Equal(before, begins);
        Assert.Equal(dimension, run.State.Dimension);
    }

    [Fact]
    public void APortalRequestDuringTheSpawnHoldIsCarriedOutWhenTheHoldEnds()
    {
        using var run = new SwitchRun("lab-1");
        DimensionSwitch sw = run.Switch;
        Assert.True(sw.SpawnHeld);
        Assert.Equal(WorldDimension.A, run.State.Dimension);

        // Unlike a press, a request made through the state stays pending: SwitchRequested holds
        // until the switch is carried out.
        run.State.RequestSwitch();
        int held = 0;
        while (sw.SpawnHeld)
        {
            Assert.Equal(WorldDimension.A, run.State.Dimension);
            Assert.True(run.State.SwitchRequested);
            run.Runner.RunFrames(1);
            held++;
        }

        // 0.8 s at 60 frames a second is 48 frames. The checks below follow with no extra frame,
        // so the request is served in the same frame that ends the hold.
        Assert.InRange(held, 46, 49); // 0.8 s from the spawn
        Assert.Equal(WorldDimension.B, run.State.Dimension);
        Assert.False(run.State.SwitchRequested);
        Assert.True(sw.Switching);
    }

    [Fact]
    public void PausingDuringASwitchHoldsTheFreezeAndTheZoom()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        run.SwitchNow();
        run.Runner.RunFrames(4);
        Assert.True(run.Game.Pause.TryPause());
        // One frame passes after the pause before the reference values are read.
        run.Runner.RunFrames(1);
        float remaining = run.Switch.FreezeRemaining;
        float size = run.Camera.orthographicSize;

        // 60 frames are 1 s, over three times the whole freeze, so a timer that ignored the pause
        // would have run out.
        run.Runner.RunFrames(60);
        Assert.True(run.Switch.Switching);
        Assert.Equal(remaining, run.Switch.FreezeRemaining);
        Assert.Equal(size, run.Camera.orthographicSize);

        Task resume = run.Game.Pause.ResumeGame();
        Assert.True(run.Runner.RunUntil(() => resume.IsCompleted, 120));
        // The freeze must end first and the zoom unwinds after it, so the two waits come in that
        // order.
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Switching, 30));
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Unwinding, 60));
        Assert.Equal(run.Switch.CameraZoomNormal, run.Camera.orthographicSize);
    }

    [Fact]
    public void ARetryFromAPausedSwitchStartsInAWithTheZoomUnwoundTheNoiseOffAndAFullFreezeNext()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        run.SwitchNow();
        run.Runner.RunFrames(5);
        Assert.True(run.Game.Pause.TryPause());
        var changes = new List<WorldDimension>();
        // Attached after the switch to B, so the list holds only what the retry announces: a
        // single change to A.
        run.State.DimensionChanged += changes.Add;

        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Assert.Equal([WorldDimension.A], changes);
        Assert.False(run.Switch.Switching);
        Assert.False(run.Camera.GetComponent<Engine.Rendering.ScreenEffect>()!.enabled);
        // The retry ends the freeze at once, but the zoom may still be unwinding, so it gets up to
        // 60 frames to reach the normal size.
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Unwinding, 60));
        Assert.Equal(run.Switch.CameraZoomNormal, run.Camera.orthographicSize);

        run.WaitForSwitchable();
        run.SwitchNow();
        // Read straight after the switch: the full time shows that nothing of the interrupted
        // freeze, already five frames old, was carried over.
        Assert.Equal(DimensionSwitch.FreezeTime, run.Switch.FreezeRemaining);
    }
}
