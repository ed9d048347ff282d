/*
 * Checks how the pug looks in a running level: which clip plays and how fast, which skin it wears,
 * and the dust and squash of its landings. SwitchRun starts the level, and the tests act through
 * the input channels, the dimension switch, the cutscene handover or the power-ups. They then read
 * the SkeletonAnimation or the particle objects. The look follows the movement, so most checks let
 * a frame or two pass after the state they wait for.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Dimension;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Player;

/// <summary>The pug's clips, speed, skin and dust in the gameplay scene, on the flat first level.</summary>
public class PugAnimationTests
{
    /// <summary>
    /// On the ground only the sideways speed counts, in either direction: -0.6 runs and 0.5 idles,
    /// whatever the vertical speed. In the air only the vertical speed counts, and zero is still
    /// Jump; Falling needs a speed below zero.
    /// </summary>
    [Theory]
    [InlineData(true, 6f, 0f, PugAnimationController.Running)]
    [InlineData(true, -0.6f, 0f, PugAnimationController.Running)]
    [InlineData(true, 0.5f, 0f, PugAnimationController.Idle)]
    [InlineData(true, 0f, 3f, PugAnimationController.Idle)]
    [InlineData(false, 6f, 4f, PugAnimationController.Jump)]
    [InlineData(false, 6f, 0f, PugAnimationController.Jump)]
    [InlineData(false, 6f, -0.01f, PugAnimationController.Falling)]
    public void TheClipFollowsGroundAndVelocity(bool grounded, float vx, float vy, string clip) =>
        Assert.Equal(clip, PugAnimationController.ClipFor(grounded, new Vector2(vx, vy)));

    [Fact]
    public void AJumpShowsJumpThenFallingThenRunningAgainAndACutsceneIdles()
    {
        using var run = new SwitchRun("lab-1");
        SkeletonAnimation pug = Animation(run);
        // Waiting for the running clip on the ground gives each jump the same starting point,
        // after the pug's arrival in the level.
        Assert.True(run.Runner.RunUntil(() => run.Movement.IsGrounded && pug.clipName == PugAnimationController.Running, 120));

        using (run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle())
        {
            // The button is held until the pug is seen rising, so the press cannot end before a
            // step has taken it up.
            Assert.True(run.Runner.RunUntil(() => !run.Movement.IsGrounded && run.Movement.Velocity.Y > 0f, 30), "the pug never took off");
            // The clip is read a frame later, when the animation has had its turn to react to the
            // take-off.
            run.Runner.RunFrames(1);
            Assert.Equal(PugAnimationController.Jump, pug.clipName);
        }

        Assert.True(run.Runner.RunUntil(() => !run.Movement.IsGrounded && run.Movement.Velocity.Y < 0f, 120));
        run.Runner.RunFrames(1);
        Assert.Equal(PugAnimationController.Falling, pug.clipName);
        Assert.True(run.Runner.RunUntil(() => run.Movement.IsGrounded, 240));
        run.Runner.RunFrames(2);
        Assert.Equal(PugAnimationController.Running, pug.clipName);

        run.Runner.Runtime.Get<CutsceneHandover>().Begin();
        run.Runner.RunFrames(2);
        Assert.Equal(PugAnimationController.Idle, pug.clipName);
        // A cutscene only changes the clip to idle, while a switch sets the time scale to 0 and
        // stops the clip.
        Assert.True(pug.localTimeScale > 0f, "a cutscene keeps the pug breathing");
    }

    [Fact]
    public void ASwitchFreezesTheClipAndItRunsAtOneAndAHalfTimesThePugsSpeedAfter()
    {
        using var run = new SwitchRun("lab-1");
        SkeletonAnimation pug = Animation(run);
        run.WaitForSwitchable();
        Assert.Equal(1.5f, pug.localTimeScale);

        run.SwitchNow();
        // One frame passes before the clip time is noted, so that the freeze is already in force
        // for the comparison.
        run.Runner.RunFrames(1);
        float frozenAt = pug.time;
        run.Runner.RunFrames(5);
        Assert.Equal(0f, pug.localTimeScale);
        Assert.Equal(frozenAt, pug.time);

        Assert.True(run.Runner.RunUntil(() => !run.Switch.Switching, 60));
        run.Runner.RunFrames(2);
        Assert.Equal(1.5f, pug.localTimeScale);
        Assert.NotEqual(frozenAt, pug.time);

        run.Movement.PowerupCollected(PowerUpType.SpeedBoost);
        run.Runner.RunFrames(1);
        // The clip follows the speed boost: 1.5 times 1.25 is 1.875.
        Assert.Equal(1.875f, pug.localTimeScale, 5);
        run.Movement.ResetPowerup(PowerUpType.SpeedBoost);
        run.Runner.RunFrames(1);
        Assert.Equal(1.5f, pug.localTimeScale);
    }

    [Fact]
    public void TheSkinFollowsEachChangeAQuarterSecondLaterIncludingTheRespawnAndNeutralIsTheBadPug()
    {
        using var run = new SwitchRun("lab-1");
        SkeletonAnimation pug = Animation(run);
        float changedAt = float.NaN;
        // Notes the game time of each dimension change, from which the skin's delay is measured.
        // NaN stands for no change yet.
        run.State.DimensionChanged += _ => changedAt = Time.time;
        run.WaitForSwitchable();
        Assert.Equal(PugAnimationController.GoodSkin, pug.skinName);

        run.SwitchNow();
        ExpectSkinAfterDelay(run, pug, () => changedAt, was: PugAnimationController.GoodSkin, becomes: PugAnimationController.BadSkin);

        run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed, 30));
        // Death alone must not change the skin; half a second is twice the skin's delay.
        run.Runner.RunSeconds(0.5);
        Assert.Equal(PugAnimationController.BadSkin, pug.skinName);
        // Cleared so that the wait below ends on the respawn's own announcement and not on the
        // time left from the switch.
        changedAt = float.NaN;
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => !float.IsNaN(changedAt), 120), "the respawn announced no dimension");
        ExpectSkinAfterDelay(run, pug, () => changedAt, was: PugAnimationController.BadSkin, becomes: PugAnimationController.GoodSkin);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));

        // Announce raises the change event before it returns, so changedAt is already new when the
        // helper reads it.
        run.State.Announce(WorldDimension.Neutral);
        ExpectSkinAfterDelay(run, pug, () => changedAt, was: PugAnimationController.GoodSkin, becomes: PugAnimationController.BadSkin);
    }

    [Fact]
    public void TheClipPlayingIsNotRestartedAndBusyHoldsAllButAnOverride()
    {
        using var run = new SwitchRun("lab-1");
        SkeletonAnimation pug = Animation(run);
        PugAnimationController look = run.Player.GetComponentInChildren<PugAnimationController>()!;
        // The clip is given time to run on, so that a later restart would be a real change.
        Assert.True(run.Runner.RunUntil(() => pug.clipName == PugAnimationController.Running && pug.time > 0.1f, 120));

        run.Runner.Runtime.Get<CutsceneHandover>().Begin();
        run.Runner.RunFrames(2);
        Assert.Equal(PugAnimationController.Idle, look.CurrentAnimation);
        run.Runner.RunFrames(10);
        float into = pug.time;
        // Asking for the clip that already plays must do nothing, even with the override: its time
        // does not jump and no new blend begins.
        look.SetAnimation(PugAnimationController.Idle, overrideBusyState: true, loop: true, counterClockwise: false);
        Assert.Equal(into, pug.time);
        Assert.Equal(1f, pug.blendWeight);

        // SetBusy tells whether the hold was taken. A second one is refused while the first lasts,
        // unless it forces a reset as further down.
        Assert.True(look.SetBusy(1f, forceReset: false));
        Assert.False(look.SetBusy(2f, forceReset: false));
        Assert.True(look.IsBusy);
        // Without the override the request is dropped during the hold, so Idle keeps playing.
        look.SetAnimation(PugAnimationController.Jump, overrideBusyState: false, loop: true, counterClockwise: false);
        Assert.Equal(PugAnimationController.Idle, pug.clipName);

        // An override ends the hold as well as changing the clip, and brings its own loop and
        // direction with it.
        look.SetAnimation(PugAnimationController.Falling, overrideBusyState: true, loop: false, counterClockwise: true);
        Assert.False(look.IsBusy);
        Assert.Equal(PugAnimationController.Falling, pug.clipName);
        Assert.False(pug.loop);
        Assert.True(pug.playBackwards);

        Assert.True(look.SetBusy(3f, forceReset: false));
        Assert.True(look.SetBusy(0.5f, forceReset: true));
        look.ClearBusyState();
        Assert.False(look.IsBusy);

        // Busy, the frame loop's idle waits; once the cutscene is over the running clip takes over.
        look.SetBusy(10f, forceReset: false);
        run.Runner.RunFrames(3);
        Assert.Equal(PugAnimationController.Falling, pug.clipName);
        run.Runner.Runtime.Get<CutsceneHandover>().End();
        // Running does not wait out the 10 s hold. It clears the hold and sets looping and
        // direction back from the values Falling left behind.
        Assert.True(run.Runner.RunUntil(() => pug.clipName == PugAnimationController.Running, 120));
        Assert.False(look.IsBusy);
        Assert.True(pug.loop);
        Assert.False(pug.playBackwards);
    }

    [Fact]
    public void RunningDustShowsOnlyWhileRunningOnTheGroundAndEachLandingLeavesAPuffAndASquash()
    {
        using var run = new SwitchRun("lab-1");
        DustParticleController dust = run.Player.GetComponent<DustParticleController>()!;
        GameObject trail = dust.RunningDust!;
        Transform visual = run.Player.GetComponentInChildren<LandingSquash>()!.transform;
        // Only the number of entries matters; the list is cleared before each landing that a test
        // waits for.
        var landings = new List<float>();
        run.Movement.Landed += () => landings.Add(Time.time);
        Assert.True(run.Runner.RunUntil(() => run.Movement.IsGrounded && run.Movement.IsMoving, 120));
        run.Runner.RunFrames(1);
        Assert.True(trail.activeSelf);
        Assert.Equal(Vector3.One, trail.transform.localScale);

        using (run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle())
        {
            Assert.True(run.Runner.RunUntil(() => !run.Movement.IsGrounded, 30));
            run.Runner.RunFrames(1);
            Assert.False(trail.activeSelf);
            // Cleared while the pug is in the air, so the next entry can only be the landing of
            // this jump.
            landings.Clear();
        }

        // Puffs that are already showing are noted first, so that exactly one new puff can be told
        // apart after the landing.
        List<ParticleSystem> before = LandingPuffs();
        Assert.True(run.Runner.RunUntil(() => landings.Count > 0, 240), "the pug never landed");
        ParticleSystem puff = Assert.Single(LandingPuffs().Except(before));
        // Without a parent the puff stays where the pug landed instead of travelling on with it.
        Assert.Null(puff.transform.parent);
        Assert.Equal(run.Movement.GroundPosition!.position.X, puff.transform.position.X, 1);
        Assert.Equal(Vector3.One, puff.transform.localScale);

        run.Runner.RunFrames(3);
        // Three frames in, the squash must be plain to see: wider than 1.05 and lower than 0.95.
        // After its full duration the scale is exactly one again.
        Assert.True(visual.localScale.X > 1.05f && visual.localScale.Y < 0.95f, $"no squash at the landing: {visual.localScale}");
        Assert.True(trail.activeSelf);
        run.Runner.RunSeconds(LandingSquash.Duration);
        Assert.Equal(Vector3.One, visual.localScale);
        run.Runner.RunSeconds(1.0);
        // A finished puff disables itself, and the search leaves out inactive objects.
        Assert.DoesNotContain(puff, LandingPuffs());

        // Landings take the same few copies in turn rather than making new ones.
        for (int jump = 0; jump < DustParticleController.LandingPuffs + 2; jump++)
        {
            landings.Clear();
            using (run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle())
            {
                Assert.True(run.Runner.RunUntil(() => !run.Movement.IsGrounded, 30));
            }

            Assert.True(run.Runner.RunUntil(() => landings.Count > 0, 240), "the pug never landed");
            run.Runner.RunFrames(1);
            Assert.Single(LandingPuffs());
            // The second lets the puff finish before the next jump, so there is never more than
            // one showing.
            run.Runner.RunSeconds(1.0);
            Assert.Empty(LandingPuffs());
        }

        // Inactive copies are counted here too, which shows that the extra jumps made no new ones.
        // The template is left out because it has a parent.
        Assert.Equal(DustParticleController.LandingPuffs, EngineObject.FindObjectsOfType<ParticleSystem>(includeInactive: true).Count(p => p.stopAction == ParticleStopAction.Disable && p.transform.parent is null));

        run.Runner.Runtime.Get<CutsceneHandover>().Begin();
        // The cutscene stops the pug while it stands on the ground, so the trail must depend on
        // moving and not on the ground alone.
        Assert.True(run.Runner.RunUntil(() => !run.Movement.IsMoving, 30));
        run.Runner.RunFrames(1);
        Assert.False(trail.activeSelf);
    }

    [Fact]
    public void ASmallPugKicksUpQuarterSizeDust()
    {
        using var run = new SwitchRun("lab-1");
        DustParticleController dust = run.Player.GetComponent<DustParticleController>()!;
        Assert.True(run.Runner.RunUntil(() => run.Movement.IsGrounded && run.Movement.IsMoving, 120));
        run.Player.GetComponent<PowerUpManager>()!.ActivatePowerUp(PowerUpType.SmallPug);
        run.Runner.RunFrames(2);

        // The trail rides on the shrunk pug: a quarter of its size in the world, not a quarter of a quarter.
        Vector3 trail = dust.RunningDust!.transform.lossyScale;
        Assert.Equal(0.25f, trail.X, 3);
        Assert.Equal(0.25f, trail.Y, 3);

        bool landed = false;
        run.Movement.Landed += () => landed = true;
        using (run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump).GetPressHandle())
        {
            Assert.True(run.Runner.RunUntil(() => !run.Movement.IsGrounded, 30));
        }

        Assert.True(run.Runner.RunUntil(() => landed, 240));
        // The puff has no parent to shrink it, so the quarter size has to be set on the copy
        // itself.
        Assert.Equal(0.25f, LandingPuffs()[^1].transform.lossyScale.X, 3);
    }

    [Fact]
    public void TheCharacterAgentLoopsForwardsInTheDefaultSkinWithASoftBlend()
    {
        using var stage = new PugStage();
        var go = new GameObject("Character");
        SkeletonRenderer look = go.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PlayerTemplate.PugSkeleton;
        // The look starts in the bad skin, so that the agent's change to its own skin can be seen.
        look.initialSkin = PugAnimationController.BadSkin;
        look.initialClip = PugAnimationController.Idle;
        go.AddComponent<CharacterGameController>();
        KVRCharacterAgent agent = go.AddComponent<KVRCharacterAgent>();
        stage.Runner.RunFrames(1);
        Assert.Same(look, agent.CharacterRenderer);

        // Looping and direction are set wrong on purpose, to prove that SwitchAnimation puts both
        // right along with the clip.
        look.animation!.loop = false;
        look.animation.playBackwards = true;
        agent.SwitchAnimation(PugAnimationController.Running);
        Assert.Equal((PugAnimationController.Running, true, false, KVRCharacterAgent.Skin), (look.animation.clipName, look.animation.loop, look.animation.playBackwards, look.animation.skinName));
        stage.Runner.RunSeconds(0.1);
        // Halfway through, the new clip is only partly blended in; by 0.2 s it has full weight.
        Assert.InRange(look.animation.blendWeight, 0.3f, 0.9f);
        stage.Runner.RunSeconds(0.1);
        Assert.Equal(1f, look.animation.blendWeight);
    }

    private static SkeletonAnimation Animation(SwitchRun run) => run.Player.GetComponentInChildren<SkeletonRenderer>()!.animation!;

    /// <summary>The landing copies showing in the scene: the template is a child of the pug, its copies are not.</summary>
    private static List<ParticleSystem> LandingPuffs() =>
        [.. EngineObject.FindObjectsOfType<ParticleSystem>().Where(p => p.stopAction == ParticleStopAction.Disable && p.transform.parent is null)];

    /// <summary>The old skin holds until the delay has nearly passed, and the new one shows just after.</summary>
    private static void ExpectSkinAfterDelay(SwitchRun run, SkeletonAnimation pug, Func<float> changedAt, string was, string becomes)
    {
        // The time is read once, so another change during the wait cannot move the window being
        // checked.
        float from = changedAt();
        // The run stops at the first frame within 0.03 s of the delay's end. A frame of 1/60 s is
        // about 0.017 s, so this still falls before the change.
        Assert.True(run.Runner.RunUntil(() => Time.time >= from + PugAnimationController.SkinDelay - 0.03f, 60));
        Assert.Equal(was, pug.skinName);
        // The margin of 0.02 s is a little more than one such frame, which leaves the new skin a
        // frame in which to appear.
        Assert.True(run.Runner.RunUntil(() => Time.time >= from + PugAnimationController.SkinDelay + 0.02f, 10));
        Assert.Equal(becomes, pug.skinName);
    }
}
