/*
 * Drives the pug's MovementController on small hand-built stages and checks jumping, falling, the
 * ground test, idling, power-ups and the states that hold the pug still. PugStage supplies the
 * runner, the ground, the player and the dimension state, and counts jumps. A typical test lays
 * ground, spawns the pug just above it, waits for the landing and only then presses jump.
 * RunFrames advances display frames and RunSteps physics steps; speeds are mostly read before a
 * step.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Player;

public class MovementControllerTests
{
    /// <summary>
    /// The vertical speed expected of a falling pug. It is compared with the speed before the step,
    /// because gravity changes the velocity within the step.
    /// </summary>
    private const float Falloff = -5f;

    [Fact]
    public void HoldingJumpThroughALandingDoesNotJumpAgainButReleaseAndPressDoes()
    {
        using var stage = new PugStage();
        stage.Ground(-5f, 200f, 0f);
        stage.Spawn(0f, 0.05f);
        stage.RunUntilGrounded();

        RefCounter.Handle held = stage.PressJump();
        stage.Runner.RunFrames(2);
        Assert.Equal(1, stage.Jumps);
        // The pug must first be seen off the ground, or the wait for the landing would end at once
        // on the ground it jumped from.
        Assert.True(stage.Runner.RunUntil(() => !stage.Movement.IsGrounded, 10));
        stage.RunUntilGrounded();
        stage.Runner.RunFrames(20);
        Assert.Equal(1, stage.Jumps);
        Assert.True(stage.Movement.IsGrounded);

        held.Dispose();
        // One step has to pass with the button up, so that the controller sees a release before
        // the new press.
        stage.RunSteps(1);
        using RefCounter.Handle again = stage.PressJump();
        stage.RunSteps(1);
        Assert.Equal(2, stage.Jumps);
        Assert.Equal(PlayerTemplate.JumpForce, stage.TakeOffSpeed);
    }

    [Fact]
    public void ReleasingWhileRisingStartsTheFallAtTheFalloffAndGivesALowerJump()
    {
        // Gives the height gained two steps after the release. The pug is falling at the falloff
        // by then, so the value lies close to the top of the jump, though not exactly on it.
        float Apex(int holdFrames)
        {
            using var stage = new PugStage();
            stage.Ground(-5f, 200f, 0f);
            stage.Spawn(0f, 0.05f);
            stage.RunUntilGrounded();
            float start = stage.Position.Y;
            RefCounter.Handle held = stage.PressJump();
            stage.Runner.RunFrames(holdFrames);
            Assert.True(stage.Velocity.Y > 0f, "still rising when let go");
            held.Dispose();
            stage.RunSteps(2);
            Assert.Equal(Falloff, stage.VerticalSpeedBeforeStep, 3);
            return stage.Position.Y - start;
        }

        // Both holds end while the pug still rises, so the difference of at least half a unit
        // comes from the length of the hold alone.
        float shortHop = Apex(6);
        float longer = Apex(20);
        Assert.True(shortHop < longer - 0.5f, $"a short hold rose {shortHop}, a long one {longer}");
    }

    [Fact]
    public void WalkingOffALedgeFallsAtTheFalloffEveryStepUntilGround()
    {
        using var stage = new PugStage();
        // The upper ground ends at x 3 with its top at 0, and the lower one begins there with its
        // top at -6.
        stage.Ground(-5f, 3f, 0f);
        stage.Ground(3f, 40f, -6f);
        stage.Spawn(0f, 0.05f);
        stage.RunUntilGrounded();

        Assert.True(stage.Runner.RunUntil(() => !stage.Movement.IsGrounded, 120));

        // The ground check is narrower than the body: in the step the check lets go, the body's
        // edge still rests within the contact's reach of the ledge's corner.
        stage.Runner.RunFrames(1);
        // The height of the body's centre when it stands on the lower ground. The loop stops 0.15
        // above it, before contact can change the speed.
        float standing = -6f + (PlayerTemplate.BodySize.Y / 2f);
        int airborne = 0;
        while (stage.Position.Y > standing + 0.15f && airborne < 120)
        {
            Assert.Equal(Falloff, stage.VerticalSpeedBeforeStep, 3);
            stage.Runner.RunFrames(1);
            airborne++;
        }

        stage.RunUntilGrounded();
        // Nearly 6 units at 5 units a second take about 1.2 s, or some 70 frames of 1/60 s. Fewer
        // than 120 shows that the loop ended by height and not by its cap.
        Assert.InRange(airborne, 30, 119);
        Assert.Equal(0, stage.Jumps);
    }

    /// <summary>
    /// A dimension's floor counts in that dimension and the plain Floor in both. Neutral accepts
    /// FloorB as well, but the Default layer is no ground even there.
    /// </summary>
    [Theory]
    [InlineData("FloorA", WorldDimension.A, true)]
    [InlineData("FloorA", WorldDimension.B, false)]
    [InlineData("FloorB", WorldDimension.A, false)]
    [InlineData("FloorB", WorldDimension.B, true)]
    [InlineData("Floor", WorldDimension.A, true)]
    [InlineData("Floor", WorldDimension.B, true)]
    [InlineData("FloorB", WorldDimension.Neutral, true)]
    [InlineData("Default", WorldDimension.Neutral, false)]
    public void TheGroundTestSeesOnlyTheActiveDimensionsFloors(string layer, WorldDimension dimension, bool grounded)
    {
        using var stage = new PugStage();
        stage.Ground(-5f, 200f, 0f, layer);
        stage.Spawn(0f, 0.02f);
        // The dimension is set before the first frame, so no ground test runs with the stage's
        // starting dimension.
        stage.Dimensions.ChangeTo(dimension);

        stage.Runner.RunFrames(20);

        Assert.Equal(grounded, stage.Movement.IsGrounded);
    }

    [Fact]
    public void ADimensionOutsideTheThreeIsAnError()
    {
        using var stage = new PugStage();
        using var log = new LogCapture();
        stage.Spawn(0f, 0f);
        // The cast makes a value the enum does not define. The exception does not escape from
        // RunSteps but arrives in the log as an error, so the test looks for it there.
        stage.Dimensions.ChangeTo((WorldDimension)7);

        stage.RunSteps(2);

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(nameof(ArgumentOutOfRangeException), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APugStoppedByAWallDiesOfIdlingUnlessImmune(bool immune, bool dies)
    {
        using var stage = new PugStage();
        stage.Ground(-5f, 200f, 0f);
        // A wall from x 4 to 5 that rises 6 units from the ground.
        stage.Ground(4f, 5f, 6f, height: 6f);
        stage.Spawn(0f, 0.05f);
        stage.Alive.Immune = immune;
        int failed = 0;
        stage.Alive.OnPlayerFailed += () => failed++;

        stage.Runner.RunFrames(120);

        Assert.Equal(dies ? 1 : 0, failed);
        Assert.Equal(dies ? AliveState.Dead : AliveState.Alive, stage.Alive.State);
        // The centre may stop between 3.2 and 3.6, which is half the body's width short of the
        // wall at x 4, with some slack.
        Assert.InRange(stage.Position.X, 4f - 0.6f - 0.2f, 4f - 0.4f);
        if (dies)
        {
            Assert.Equal(DeathCause.Idle, stage.Alive.LastDeathCause);
            Assert.Equal(MoveState.Dead, stage.Movement.MoveState);
            Assert.False(stage.Alive.PugVisual!.activeSelf);
        }
    }

    [Fact]
    public void APugHeldStillByASwitchIsNotIdling()
    {
        using var stage = new PugStage();
        stage.Spawn(0f, 0.05f);

        stage.Dimensions.BeginSwitchTo(WorldDimension.B);
        // The idle report is made directly, without waiting for the pug to stand still. During the
        // switch it is ignored; the same call after FinishSwitch kills.
        stage.Alive.PlayerNotProgressing();
        Assert.Equal(AliveState.Alive, stage.Alive.State);

        stage.Dimensions.FinishSwitch();
        stage.Alive.PlayerNotProgressing();
        Assert.Equal(DeathCause.Idle, stage.Alive.LastDeathCause);
        Assert.Equal(AliveState.Dead, stage.Alive.State);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.001f, true)]
    [InlineData(-0.001f, false)]
    public void AHeightAtOrBelowTheKillHeightKills(float killAboveY, bool dies)
    {
        using var stage = new PugStage();
        stage.Spawn(0f, 10f);
        // Movement is off and the body static, so the height stays exactly where the kill height
        // was measured from, and a difference of 0.001 decides the case.
        stage.Movement.enabled = false;
        stage.Player.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        stage.Alive.KillYValue = stage.Position.Y + killAboveY;
        int failed = 0;
        stage.Alive.OnPlayerFailed += () => failed++;

        stage.Runner.RunFrames(3);
        // If the kill height has already killed the pug, this call must change neither the count
        // nor the cause. Otherwise it is the first death and the cause is Obstacle.
        stage.Alive.KillPlayer();

        Assert.Equal(1, failed);
        Assert.Equal(dies ? DeathCause.KillHeight : DeathCause.Obstacle, stage.Alive.LastDeathCause);
    }

    [Fact]
    public void AHighJumpPowerUpInMidAirTakesOffAtDoubleSpeedAndCannotBeCutShort()
    {
        using var stage = new PugStage();
        stage.Spawn(0f, 20f);
        stage.Runner.RunFrames(10);
        Assert.Equal(Falloff, stage.VerticalSpeedBeforeStep, 3);
        float start = stage.Position.Y;

        stage.Movement.PowerupCollected(PowerUpType.HighJump);
        // The power-up sets the speed within the call, before any step runs, so the value is
        // exact.
        Assert.Equal(2f * PlayerTemplate.JumpForce, stage.Velocity.Y);
        float top = start;
        float previous = stage.Velocity.Y;
        while (stage.Velocity.Y > 0f)
        {
            stage.Runner.RunFrames(1);
            top = MathF.Max(top, stage.Position.Y);

            // Only gravity slows the rise; the falloff comes at the top, never before.
            Assert.True(stage.Velocity.Y > 0f || previous < 1.5f, $"cut from {previous} to {stage.Velocity.Y}");
            previous = stage.Velocity.Y;
        }

        Assert.True(top - start > 8f, $"rose {top - start}");
        // The power-up's take-off does not raise the jump count.
        Assert.Equal(0, stage.Jumps);
    }

    [Fact]
    public void SpeedAndLowGravityPowerUpsLastUntilReset()
    {
        using var stage = new PugStage();
        stage.Spawn(0f, 20f);
        Rigidbody2D body = stage.Player.GetComponent<Rigidbody2D>()!;

        stage.Movement.PowerupCollected(PowerUpType.SpeedBoost);
        stage.Movement.PowerupCollected(PowerUpType.LowGravity);
        stage.Runner.RunFrames(5);
        // The boost multiplies the run speed of 6 by 1.25, which gives 7.5.
        Assert.Equal(6f * 1.25f, stage.Velocity.X);
        // While LowGravity lasts the gravity scale is multiplied by 1.25 and the fall no longer
        // sits at the falloff.
        Assert.Equal(PlayerTemplate.GravityScale * 1.25f, body.gravityScale);
        Assert.NotEqual(Falloff, stage.Velocity.Y);

        stage.Movement.ResetPowerup(PowerUpType.SpeedBoost);
        stage.Movement.ResetPowerup(PowerUpType.LowGravity);
        // Each power-up is reset by its own type, and a single step is enough to bring back speed,
        // gravity and falloff.
        stage.RunSteps(1);
        Assert.Equal(6f, stage.Velocity.X);
        Assert.Equal(PlayerTemplate.GravityScale, body.gravityScale);
        Assert.Equal(Falloff, stage.VerticalSpeedBeforeStep, 3);
    }

    [Fact]
    public void ASwitchInMidJumpFreezesThePugThenItGoesOnWithTheSameVelocity()
    {
        using var stage = new PugStage();
        stage.Ground(-5f, 200f, 0f);
        stage.Spawn(0f, 0.05f);
        stage.RunUntilGrounded();
        using RefCounter.Handle held = stage.PressJump();
        stage.Runner.RunFrames(8);
        float rising = stage.Velocity.Y;
        Assert.True(rising > 0f);

        stage.Dimensions.BeginSwitchTo(WorldDimension.B);
        // The position is noted one frame into the switch, when the freeze has taken hold.
        stage.Runner.RunFrames(1);
        var frozenAt = stage.Position;
        stage.Runner.RunFrames(15);
        Assert.Equal(MoveState.Switch, stage.Movement.MoveState);
        Assert.Equal(frozenAt, stage.Position);

        stage.Dimensions.FinishSwitch();
        stage.RunSteps(1);
        Assert.Equal(MoveState.Move, stage.Movement.MoveState);
        Assert.True(stage.Movement.IsMoving, "the first step after a switch never counts as standing still");
        // The upward speed from before the switch is given back, so the jump goes on where it
        // stopped.
        Assert.Equal(rising, stage.VerticalSpeedBeforeStep, 3);
        Assert.Equal(6f, stage.Velocity.X);
    }

    [Fact]
    public void ADialogueHoldsThePugStillAndItWaitsAFurtherMomentAfter()
    {
        using var stage = new PugStage();
        var cutscenes = new CutsceneHandover();
        // The cutscene service is registered before the pug is spawned, so it is there from the
        // pug's first frame.
        stage.Runner.Runtime.Services.Add(cutscenes);
        stage.Ground(-5f, 200f, 0f);
        stage.Spawn(0f, 0.05f);
        stage.RunUntilGrounded();
        cutscenes.Begin();

        for (int i = 0; i < 10; i++)
        {
            stage.Runner.RunFrames(1);
            Assert.Equal(MoveState.Cutscene, stage.Movement.MoveState);
            Assert.Equal(System.Numerics.Vector2.Zero, stage.Velocity);
        }

        cutscenes.End();
        float x = stage.Position.X;
        int held = 0;
        // Counts the frames spent in the Delay state; the cap of 60 keeps a pug that never leaves
        // it from hanging the test.
        while (held < 60)
        {
            stage.Runner.RunFrames(1);
            if (stage.Movement.MoveState != MoveState.Delay)
            {
                break;
            }

            Assert.Equal(x, stage.Position.X, 3);
            held++;
        }

        Assert.InRange(held, 20, 22); // 0.35 s of 1/60 s frames
        // Ten frames of 1/60 s at 6 units a second cover about one unit, so half a unit is a
        // cautious bound. The pug must also not have died of idling while it was held.
        stage.Runner.RunFrames(10);
        Assert.Equal(AliveState.Alive, stage.Alive.State);
        Assert.True(stage.Position.X > x + 0.5f);
        Assert.Equal(AliveState.Alive, stage.Alive.State);
    }

    [Fact]
    public void AJumpCountsInTheProfileAndPlaysTheJumpSound()
    {
        using var stage = new PugStage();
        var profile = new PlayerProfile("test");
        stage.Runner.Runtime.Services.Add(new ProfileSaveSystem(profile));
        stage.Runner.Runtime.Get<SoundManager>().Initialize();
        stage.Ground(-5f, 200f, 0f);
        stage.Spawn(0f, 0.05f);
        stage.RunUntilGrounded();

        using (stage.PressJump())
        {
            stage.Runner.RunFrames(2);
        }

        // The take-off from a portal plays the jump sound but does not count in the profile, hence
        // one jump and two sounds.
        stage.Movement.JumpFromPortal();
        stage.Runner.RunFrames(2);

        Assert.Equal(1, profile.TotalJumps);
        var device = (Pugshift.Engine.Audio.SilentAudioDevice)Pugshift.Engine.Audio.AudioSystem.Current.Device;
        Assert.Equal(2, device.Started.Count(s => s.StartsWith("SFX_Jump", StringComparison.Ordinal)));
    }
}
