/*
 * Runs the boss through its path and events in the real gameplay scene and checks positions,
 * timings and pool contents. BossFixture builds the level and starts it; each test advances it by
 * the pug's x or by fixed-step time, while a handler on Acted records what the boss did and when.
 * Since the boss flies 5 ahead of the pug, an event at x fires when the pug is near x - 5. Retry
 * restarts the level after a death, for the test that checks what is replayed.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Boss;

namespace Pugshift.Game.Tests.Boss;

/// <summary>The boss in the real gameplay scene, on the flat test level (see <see cref="BossFixture"/>); the pug runs in A.</summary>
public sealed class BossFightTests
{
    [Fact]
    public void TheBossChasesAheadAtThePathsHeightFiresItsEventsAtItsOwnXAndLeavesWithThePoolEmptied()
    {
        // The animation at 35 is due with the pug at 30, and the laser at 72 with the pug at 67.
        // The laser therefore comes after the path checks up to 40, which expect a single action
        // so far.
        using var fight = new BossFixture([BossFixture.Event(300, 35f, "BOSS_PLAY_ANIMATION", "Taunt"), BossFixture.Event(301, 72f, "BOSS_FIRE_LAZOR", "LaserB")]);
        BossCharacterController boss = fight.Boss;
        var acted = new List<(BossAction Action, float BossX, float PugX)>();
        boss.Acted += (action, _) => acted.Add((action, boss.transform.position.X, fight.Run.Player.transform.position.X));

        // Waiting at the first waypoint, then down the first segment, then level, 5 ahead (of where
        // the pug stood at the step's start: at most one step's run behind it).
        float h = BossFixture.Height;
        // With the pug at 12 the boss would belong at 17, but it waits at 20, height 12. At 17 it
        // is at 22, halfway between the waypoints at 20 and 24, so its height is (12 + 5.1) / 2 =
        // 8.55. At 40 it is at 45, level at 5.1.
        foreach ((float pug, float y) in new[] { (12f, 12f), (17f, (12f + h) / 2f), (40f, h) })
        {
            fight.RunTo(pug);
            float at = fight.Run.Player.transform.position.X;
            Assert.InRange(boss.transform.position.X, Math.Max(20f, at + BossFixture.ChaseDistance - 0.15f), Math.Max(20f, at + BossFixture.ChaseDistance));
            Assert.InRange(boss.transform.position.Y, y - 0.2f, y + 0.2f);
        }

        (BossAction action, float bossX, float pugX) = Assert.Single(acted);
        Assert.Equal(BossAction.Animation, action);
        Assert.InRange(bossX, 35f, 35.2f);
        Assert.InRange(pugX, 30f, 30.2f);

        // Past the path's end the boss holds there, vanishes and the pool takes back its laser.
        fight.RunTo(fight.PathEnd - BossFixture.ChaseDistance - 1f);
        Assert.Contains(fight.Pool.PooledObjects, o => o.activeInHierarchy && o.name.StartsWith("LaserB", StringComparison.Ordinal));
        fight.RunTo(fight.PathEnd);
        Assert.True(boss.ReachedEnd);
        Assert.False(boss.Visible);
        Assert.Equal(fight.PathEnd, boss.transform.position.X, 3);
        Assert.Empty(boss.Lasers);
        Assert.DoesNotContain(fight.Pool.PooledObjects, o => o.activeInHierarchy);
        Assert.Equal(BossAction.End, acted[^1].Action);
    }

    [Fact]
    public void ABossThatScalesOutShrinksAtItsSpeedBeforeItVanishes()
    {
        using var fight = new BossFixture([], pathEnd: 40f, scaleOut: true);
        fight.RunTo(35.1f);
        BossCharacterController boss = fight.Boss;
        Assert.True(boss.ReachedEnd);
        float start = Time.fixedTime;

        // Scale speed 2 along the scale vector (1, 1, 1): a quarter of a second takes 0.5 / √3 off each
        // side, and the whole of it takes √3 / 2 seconds.
        fight.RunUntilTime(start, 0.25f);
        // After 0.25 s each side should be about 1 - 0.289 = 0.711. The full shrink takes about
        // 0.866 s, so the checks at 0.82 and 0.92 s lie on either side of it.
        Assert.True(boss.Visible);
        Assert.InRange(boss.transform.localScale.X, 0.68f, 0.74f);
        fight.RunUntilTime(start, 0.82f);
        Assert.True(boss.Visible);
        fight.RunUntilTime(start, 0.92f);
        Assert.False(boss.Visible);
        // The scale is back at full size once the boss is hidden, so the shrink does not carry
        // over to its next appearance.
        Assert.Equal(1f, boss.transform.localScale.X);
    }

    [Fact]
    public void ThreeMissilesEmptyTheRackAFourthOnlyWarnsAndOneComesBackThreeSecondsAfterTheFirst()
    {
        // Missiles of B: ghosts to the pug running in A.
        using var fight = new BossFixture([.. new[] { 30f, 31f, 32f, 33f }.Select((x, i) => BossFixture.Event(300 + i, x, "BOSS_SPAWN_MISSILE", "MissileB"))]);
        BossCharacterController boss = fight.Boss;
        float first = -1f;
        // Keeps the time of the first missile; later ones leave it unchanged, because the refill
        // is measured from the first shot.
        boss.Acted += (action, _) => first = action == BossAction.Missile && first < 0f ? Time.fixedTime : first;
        Assert.Equal(3, boss.MissileCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(boss.MountShown(i)));

        using var log = new LogCapture();
        // The pug stops at 28.2 with the boss near 33.2, just past the fourth event, so all four
        // have been tried.
        fight.RunTo(33f - BossFixture.ChaseDistance + 0.2f);
        Assert.Equal(0, boss.MissileCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(boss.MountShown(i)));
        Assert.Equal(3, fight.Pool.PooledObjects.Count(o => o.name == "MissileB" && o.activeInHierarchy));
        // Exactly one warning: three shots found a missile, the fourth found none.
        Assert.Equal([BossCharacterController.EmptyRackWarning], log.Messages(LogLevel.Warning));

        fight.RunUntilTime(first, 2.9f);
        Assert.Equal(0, boss.MissileCount);
        fight.RunUntilTime(first, 3.05f);
        Assert.Equal(1, boss.MissileCount);
        Assert.True(boss.MountShown(0));
        Assert.False(boss.MountShown(1));
        Assert.True(fight.Run.Player.GetComponent<PlayerAliveState>()!.State == AliveState.Alive, "the missiles of B passed the pug in A");
    }

    [Fact]
    public void ALaserChargesForOneAndThreeQuartersBeamsForFourEndsForOneAndASwitchOnlyFreezesItsPieces()
    {
        using var fight = new BossFixture([BossFixture.Event(300, 30f, "BOSS_FIRE_LAZOR", "LaserB")]);
        BossCharacterController boss = fight.Boss;
        PlayerAliveState alive = fight.Run.Player.GetComponent<PlayerAliveState>()!;
        // The switch during the beam moves the pug into B, the laser's own dimension, where a hit
        // would kill it and end the run before the timeline is through.
        alive.Immune = true;
        float start = -1f;
        boss.Acted += (action, _) => start = action == BossAction.Laser ? Time.fixedTime : start;
        fight.RunTo(25.1f);
        Assert.True(start >= 0f);

        (float At, bool Cover, string? Piece)[] timeline =
        [
            (0.05f, false, "LaserB_Charge"), (1.7f, false, "LaserB_Charge"), (1.8f, false, "LaserB"),
            (5.7f, false, "LaserB"), (5.8f, true, "LaserB_End"), (6.7f, true, "LaserB_End"), (6.85f, true, null),
        ];
        DimensionState dimensions = DimensionState.Of(fight.Run.Runner.Runtime);
        // The stages change at 1.75, 1.75 + 4 = 5.75 and 5.75 + 1 = 6.75 s after firing, and the
        // rows sample shortly before and after each change. The cover appears with the end piece
        // and stays once that piece is gone.
        foreach ((float at, bool cover, string? piece) in timeline)
        {
            fight.RunUntilTime(start, at);
            Assert.Equal(cover, boss.CoverShown);
            // Sparks are left out, so that what remains must be exactly the one piece of the
            // current stage.
            string[] shown = [.. fight.Pool.PooledObjects.Where(o => o.activeInHierarchy && o.name.StartsWith("LaserB", StringComparison.Ordinal) && !o.name.EndsWith("_Spark", StringComparison.Ordinal)).Select(o => o.name)];
            Assert.Equal(piece is null ? [] : [piece], shown);
            if (piece == "LaserB")
            {
                var beam = boss.LazorPiece!.GetComponent<LaserController>()!;
                Assert.True(beam.LaserFire);
                Assert.True(beam.HitGround, "the beam stops at the ground");
                // A distance at least 1 below the beam's length shows that something stopped it
                // before its full reach.
                Assert.InRange(beam.HitDistance, 1f, beam.Length - 1f);
            }

            // A switch in the middle of the beam: the pieces stand still through it, the timing does not move.
            if (at == 1.8f)
            {
                dimensions.RequestSwitch();
                Assert.True(fight.Run.Runner.RunUntil(() => dimensions.Switching, 30));
                Assert.Equal(0f, boss.LazorPiece!.GetComponent<LaserController>()!.AnimationSpeed);
                Assert.True(fight.Run.Runner.RunUntil(() => !dimensions.Switching, 60));
                Assert.Equal(1f, boss.LazorPiece!.GetComponent<LaserController>()!.AnimationSpeed);
            }
        }

        Assert.Empty(boss.Lasers);
    }

    [Theory]
    [InlineData("BOSS_FIRE_LAZOR", "LaserA")]
    [InlineData("BOSS_SPAWN_MISSILE", "MissileA")]
    [InlineData("BOSS_SPAWN_MISSILE", "MissileB")]
    public void AShotOfThePugsDimensionKillsItWithTheCauseBossOneOfTheOtherPassesIt(string type, string shot)
    {
        using var fight = new BossFixture([BossFixture.Event(300, 30f, type, shot)]);
        PlayerAliveState alive = fight.Run.Player.GetComponent<PlayerAliveState>()!;
        // Ends on whichever comes first, the death or the pug passing x 45; the checks below
        // decide which of the two was right for this shot.
        fight.Run.Runner.RunUntil(() => alive.State == AliveState.Dead || fight.Run.Player.transform.position.X > 45f, 3600);

        // The last letter of the shot's name is its dimension, and the pug runs in A.
        if (shot.EndsWith('A'))
        {
            Assert.Equal(AliveState.Dead, alive.State);
            Assert.Equal(DeathCause.Boss, alive.LastDeathCause);
        }
        else
        {
            Assert.Equal(AliveState.Alive, alive.State);
        }
    }

    [Fact]
    public void ARetryPutsTheBossBackAtItsFirstWaypointAndItsEventsFireAgainButACatchUpFiresNoVolley()
    {
        // The boss leaves at x 36 (the pug at 31) and the pug dies in the pit at x 40.
        using var fight = new BossFixture(
            [BossFixture.Event(300, 26f, "BOSS_IN"), BossFixture.Event(301, 30f, "BOSS_SPAWN_MISSILE", "MissileB")],
            pathEnd: 36f, pit: true, checkpoints: [28f]);
        // The missile at 30 fires with the pug at 25, before the checkpoint at 28. A retry from
        // there places the boss beyond both events, which makes it catch up.
        BossCharacterController boss = fight.Boss;
        var acted = new List<BossAction>();
        boss.Acted += (action, _) => acted.Add(action);
        Assert.True(fight.Run.RunUntil(GameManager.GameState.GameFailed));
        Assert.Equal([BossAction.In, BossAction.Missile, BossAction.End], acted);
        Assert.False(boss.Visible);
        Assert.DoesNotContain(fight.Pool.PooledObjects, o => o.activeInHierarchy);

        // From the checkpoint: the boss is back and in again at once, but the missile behind it stays unfired.
        acted.Clear();
        // The list is cleared before the retry, because the catch-up fires BOSS_IN during the
        // retry or just after it.
        Retry(fight, fromStart: false);
        fight.Run.Runner.RunFrames(3);
        Assert.True(boss.Visible);
        Assert.True(boss.BossIn);
        // The catch-up replays the event that sets the boss's state and skips the one that shoots.
        Assert.Equal([BossAction.In], acted);
        Assert.DoesNotContain(fight.Pool.PooledObjects, o => o.activeInHierarchy && o.name == "MissileB");
        Assert.True(fight.Run.RunUntil(GameManager.GameState.GameFailed));

        // From the start: at the first waypoint at full size, every event again as it passes.
        acted.Clear();
        Retry(fight, fromStart: true);
        Assert.True(boss.Visible);
        Assert.Equal(1f, boss.transform.localScale.X);
        // The pug is still short of x 15 here, so the boss has not begun to move and its position
        // can be compared exactly.
        Assert.Equal((20f, 12f), (boss.transform.position.X, boss.transform.position.Y));
        Assert.True(fight.Run.RunUntil(GameManager.GameState.GameFailed));
        Assert.Equal([BossAction.In, BossAction.Missile, BossAction.End], acted);
    }

    /// <summary>
    /// Expects a failed run. It lets 1.5 s of the game pass, then starts the retry and runs frames
    /// until its task completes, so callers return to a restarted level.
    /// </summary>
    private static void Retry(BossFixture fight, bool fromStart)
    {
        fight.Run.Runner.RunSeconds(1.5);
        Task retry = fight.Run.Game.RetryLevel(fromStart);
        Assert.True(fight.Run.Runner.RunUntil(() => retry.IsCompleted, 120));
    }
}
