using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Movement;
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
        var journal = new List<string>();
        DimensionSwitch.SoundRequested += s => journal.Add(s);
        DimensionSwitch.DimensionChanged += d => journal.Add($"changed {d}");
        DimensionSwitch.BeginSwitch += () => journal.Add($"begin in {DimensionSwitch.CurrentWorldDimension}");
        DimensionSwitch.EndSwitch += () => journal.Add("end");

        run.PressSwitch();
        Assert.Equal(["SFX_Switch", "changed B", "begin in B"], journal);
        Assert.True(run.Switch.Switching);
        run.Runner.RunFrames(1);
        float frozenAt = run.Player.transform.position.X;
        Assert.Equal(MoveState.Switch, run.Movement.MoveState);

        int frames = 0;
        while (run.Switch.Switching)
        {
            run.Runner.RunFrames(1);
            frames++;
        }

        Assert.Equal(["SFX_Switch", "changed B", "begin in B", "end"], journal);
        Assert.InRange(frames, 16, 18); // 0.3 s of 1/60 s frames
        Assert.Equal(frozenAt, run.Player.transform.position.X);
        Assert.Equal(1, run.Profile.TotalSwitches);
        Assert.True(run.Save.IsDirty);
        run.Runner.RunSeconds(0.5);
        Assert.True(run.Player.transform.position.X > frozenAt + 2f, "the pug runs on after the freeze");
        Assert.Equal(AliveState.Alive, run.Player.GetComponent<PlayerAliveState>()!.State);
    }

    [Fact]
    public void TheZoomStepsInOncePerFrameAndLandsExactlyOnTheNormalSize()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        float normal = run.Camera.orthographicSize;
        Assert.Equal(normal, run.Switch.CameraZoomNormal);
        var sizes = new List<float>();

        run.PressSwitch();
        sizes.Add(run.Camera.orthographicSize);
        while (run.Switch.Switching || run.Switch.Unwind)
        {
            run.Runner.RunFrames(1);
            sizes.Add(run.Camera.orthographicSize);
        }

        Assert.Equal(normal - run.Switch.AnimateDelta, sizes[0], 5);
        Assert.True(sizes.Min() < normal - (15 * run.Switch.AnimateDelta));
        Assert.All(sizes.Zip(sizes.Skip(1)), pair => Assert.True(MathF.Abs(pair.Second - pair.First) <= run.Switch.AnimateDelta + 1e-5f));
        Assert.Equal(normal, sizes[^1]);
        run.Runner.RunFrames(10);
        Assert.Equal(normal, run.Camera.orthographicSize);
    }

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
        DimensionSwitch.BeginSwitch += () => begins++;
        if (blocked == Blocked.CoolOff)
        {
            run.Switch.SwitchCoolOff = 1f;
            run.PressSwitch();
            run.Runner.RunUntil(() => !run.Switch.Switching, 60);
            Assert.True(run.Switch.CurrentSwitchCoolOff > 0f);
        }
        else if (blocked == Blocked.Frozen)
        {
            run.PressSwitch();
            run.Runner.RunFrames(3);
        }
        else
        {
            Assert.True(run.Game.Pause.TryPause());
            run.Runner.RunFrames(1);
        }

        int before = begins;
        WorldDimension dimension = DimensionSwitch.CurrentWorldDimension;
        run.PressSwitch();
        Assert.False(run.Switch.ShouldSwitch);
        if (blocked == Blocked.Paused)
        {
            Task resume = run.Runner.StartOnMainThread(() => run.Game.Pause.ResumeGame());
            Assert.True(run.Runner.RunUntil(() => resume.IsCompleted, 120));
        }

        run.Runner.RunSeconds(1.2);
        Assert.Equal(before, begins);
        Assert.Equal(dimension, DimensionSwitch.CurrentWorldDimension);
    }

    [Fact]
    public void APortalRequestDuringTheSpawnHoldIsCarriedOutWhenTheHoldEnds()
    {
        using var run = new SwitchRun("lab-1");
        DimensionSwitch sw = run.Switch;
        Assert.True(sw.DisableSwitch);
        Assert.Equal(WorldDimension.A, DimensionSwitch.CurrentWorldDimension);

        DimensionSwitch.SwitchMe = true;
        int held = 0;
        while (sw.DisableSwitch)
        {
            Assert.Equal(WorldDimension.A, DimensionSwitch.CurrentWorldDimension);
            Assert.True(DimensionSwitch.SwitchMe);
            run.Runner.RunFrames(1);
            held++;
        }

        Assert.InRange(held, 46, 49); // 0.8 s from the spawn
        run.Runner.RunFrames(1);
        Assert.Equal(WorldDimension.B, DimensionSwitch.CurrentWorldDimension);
        Assert.False(DimensionSwitch.SwitchMe);
        Assert.True(sw.Switching);
    }

    [Fact]
    public void PausingDuringASwitchHoldsTheFreezeAndTheZoom()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        run.PressSwitch();
        run.Runner.RunFrames(4);
        Assert.True(run.Game.Pause.TryPause());
        run.Runner.RunFrames(1);
        float remaining = run.Switch.TotalFreezeTimeRemaining;
        float size = run.Camera.orthographicSize;

        run.Runner.RunFrames(60);
        Assert.True(run.Switch.Switching);
        Assert.Equal(remaining, run.Switch.TotalFreezeTimeRemaining);
        Assert.Equal(size, run.Camera.orthographicSize);

        Task resume = run.Runner.StartOnMainThread(() => run.Game.Pause.ResumeGame());
        Assert.True(run.Runner.RunUntil(() => resume.IsCompleted, 120));
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Switching, 30));
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Unwind, 60));
        Assert.Equal(run.Switch.CameraZoomNormal, run.Camera.orthographicSize);
    }

    [Fact]
    public void ARetryFromAPausedSwitchStartsInAWithTheZoomUnwoundAndAFullFreezeNext()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        run.PressSwitch();
        run.Runner.RunFrames(5);
        Assert.True(run.Game.Pause.TryPause());
        var changes = new List<WorldDimension>();
        DimensionSwitch.DimensionChanged += changes.Add;

        Task retry = run.Runner.StartOnMainThread(() => run.Game.RetryLevel(fromStart: true));
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Assert.Equal([WorldDimension.A], changes);
        Assert.False(run.Switch.Switching);
        Assert.Equal(DimensionSwitch.FreezeTime, run.Switch.TotalFreezeTimeRemaining);
        Assert.True(run.Runner.RunUntil(() => !run.Switch.Unwind, 60));
        Assert.Equal(run.Switch.CameraZoomNormal, run.Camera.orthographicSize);
    }
}
