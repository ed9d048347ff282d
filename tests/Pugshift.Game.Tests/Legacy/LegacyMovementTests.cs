/*
 * Checks the MovementActions controller and the surface classification that goes with it, on a
 * PugStage with flat ground. Adding the component to the player makes it take over from
 * stage.Movement, and disabling it hands control back. Jumps are asked for by setting
 * LegacyInput.ShouldJump, which the controller clears when it takes the jump, and speeds come from
 * MovementData. LegacyInput and MovementData are reached through the runtime, so tests and
 * controller share them.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Legacy;
using Pugshift.Game.Player.Sensing;
using Pugshift.Game.Tests.Player;

namespace Pugshift.Game.Tests.Legacy;

public class LegacyMovementTests
{
    /// <summary>
    /// With all four contacts set, right wins over left and floor over top, giving RightFloor.
    /// Without a side the order is reversed, and top wins over floor.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, SurfaceHit.Floor)]
    [InlineData(false, false, true, true, SurfaceHit.Top)]
    [InlineData(true, false, false, true, SurfaceHit.RightFloor)]
    [InlineData(false, true, true, false, SurfaceHit.LeftTop)]
    [InlineData(true, true, true, true, SurfaceHit.RightFloor)]
    [InlineData(false, true, false, false, SurfaceHit.Left)]
    [InlineData(false, false, false, false, SurfaceHit.None)]
    public void SidesAreClassifiedCornersFirst(bool right, bool left, bool top, bool floor, SurfaceHit expected)
    {
        // The frame poll passes only the top and bottom boxes, so top and floor together read as the top.
        Assert.Equal(expected, SurfaceCollision.Classify(right, left, top, floor));
    }

    [Fact]
    public void TheOlderControllerRunsByTheMovementDataAndTakesTheBotsJumpOnce()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.A);
        stage.Ground(-5f, 60f, 0f);
        stage.Spawn(0f, 0f);
        MovementActions legacy = stage.Player.AddComponent<MovementActions>();
        LegacyInput input = LegacyInput.Of(stage.Runner.Runtime);
        stage.RunSteps(10);
        Assert.Equal(CurrentMovement.Running, input.Movement);
        stage.RunSteps(2);
        Assert.False(stage.Movement.enabled);
        Assert.Equal(SurfaceHit.Floor, SurfaceCollision.Of(stage.Runner.Runtime).SurfaceHit);

        float x = stage.Position.X;
        stage.RunSteps(20);
        // 6 is the default horizontal speed, so 20 steps should cover 20 * 6 *
        // StepDistancePerSpeed, compared to two decimals.
        Assert.Equal(20 * 6f * MovementActions.StepDistancePerSpeed, stage.Position.X - x, 2);

        // Takes effect in the running controller: at 12 the next 20 steps cover twice the
        // distance.
        MovementData.Of(stage.Runner.Runtime).SetMoveData(MovementData.HorizontalSpeed, 12f, true);
        x = stage.Position.X;
        stage.RunSteps(20);
        Assert.Equal(20 * 12f * MovementActions.StepDistancePerSpeed, stage.Position.X - x, 2);

        int jumps = 0;
        legacy.Jumped += () => jumps++;
        float groundY = stage.Position.Y;
        input.ShouldJump = true;
        float top = groundY;
        // The pug is already running on the ground when the wait begins, so the peak must first
        // exceed the ground by 1; only then does running again mean that it has landed.
        Assert.True(stage.Runner.RunUntil(() => { top = MathF.Max(top, stage.Position.Y); return top > groundY + 1f && legacy.IsFalling() is false && input.Movement == CurrentMovement.Running; }, 600));
        Assert.Equal(1, jumps);
        Assert.False(input.ShouldJump);
        Assert.Equal(groundY, stage.Position.Y, 3);

        // A request that was not used up would start another jump within these steps.
        stage.RunSteps(60);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void AJumpAskedForJustBeforeLandingIsTakenOnLandingAndHandingBackRestoresTheLiveController()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.A);
        stage.Ground(-5f, 80f, 0f);
        stage.Spawn(0f, 0f);
        MovementActions legacy = stage.Player.AddComponent<MovementActions>();
        LegacyInput input = LegacyInput.Of(stage.Runner.Runtime);
        stage.RunSteps(10);
        Assert.Equal(CurrentMovement.Running, input.Movement);
        float groundY = stage.Position.Y;
        int jumps = 0;
        legacy.Jumped += () => jumps++;
        input.ShouldJump = true;
        // Waits for the way down, less than 0.6 above the ground, so that the next request comes
        // shortly before landing.
        Assert.True(stage.Runner.RunUntil(() => legacy.IsFalling() && stage.Position.Y < groundY + 0.6f, 300));

        // The first request has been consumed, so this is a new one, made in the air, and it must
        // be kept until the pug touches the ground.
        input.ShouldJump = true;
        Assert.True(stage.Runner.RunUntil(() => jumps == 2, 60), "the jump asked for in the air was not taken on landing");
        Assert.True(stage.Position.Y < groundY + 0.5f, "the second jump must start from the ground");

        // Checked without running a step, so disabling must itself switch the live controller back
        // on and make the body dynamic again.
        legacy.enabled = false;
        Assert.True(stage.Movement.enabled);
        Assert.Equal(Engine.Physics.RigidbodyType2D.Dynamic, stage.Player.GetComponent<Engine.Physics.Rigidbody2D>()!.bodyType);
    }
}
