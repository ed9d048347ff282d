/*
 * Plays each power-up in the real gameplay scene and checks what it does to the pug, when it ends
 * and what a retry undoes. PowerUpLevel lays pickups, obstacles and coins along flat ground; the
 * pug runs into them by itself, so a distance in x stands for a time. Start and end times come
 * from the manager's events, which PowerUpLevel logs in Starts and Ends, and not from the frame on
 * which a wait happens to stop. The logs are not cleared by a retry.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Hud;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Dimension;
using static Pugshift.Game.Tests.PowerUps.PowerUpLevel;

namespace Pugshift.Game.Tests.PowerUps;

public class PowerUpTests
{
    /// <summary>
    /// The x of the first pickup; everything else in a level is placed relative to it.
    /// </summary>
    private const float At = 10f;

    /// <summary>One physics step of slack on either side of a timer's end.</summary>
    private const float Step = 0.021f;

    /// <summary>
    /// How each timed kind shows on the pug. Each check is used twice, true while the kind runs and
    /// false after its end, so it must not hold for a normal pug: the boost asks for more than 7
    /// because the pug runs at 6 and 1.25 times that is 7.5. A kind added to TimedKinds needs an
    /// entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<PowerUpType, Func<PowerUpLevel, bool>> Effects = new()
    {
        [PowerUpType.SpeedBoost] = l => l.Movement.SpeedMultiplier == 1.25f && l.Movement.Velocity.X > 7f,
        [PowerUpType.Invincible] = l => l.Manager.IsRunning(PowerUpType.Invincible) && l.Manager.Sparkles != null,
        [PowerUpType.CoinMagnet] = l => l.Manager.IsRunning(PowerUpType.CoinMagnet),
        [PowerUpType.LowGravity] = l => LightInTheAir(l),
        [PowerUpType.SlowFall] = l => LightInTheAir(l) && l.Manager.Balloons != null,
        [PowerUpType.SmallPug] = l => l.Manager.IsSmall && l.Player.transform.localScale.X == 0.25f && l.Player.GetComponent<BoxCollider2D>()!.size == new System.Numerics.Vector2(0.7f, 0.7f),
    };

    /// <summary>
    /// The kind, its length in game seconds, and whether a dimension switch happens while it runs.
    /// </summary>
    public static TheoryData<PowerUpType, float, bool> TimedKinds() => new()
    {
        { PowerUpType.SpeedBoost, 2f, false },
        { PowerUpType.SpeedBoost, 2f, true },
        { PowerUpType.Invincible, 4f, false },
        { PowerUpType.CoinMagnet, 4f, true },
        { PowerUpType.LowGravity, 4f, false },
        { PowerUpType.LowGravity, 4f, true },
        { PowerUpType.SlowFall, 4f, false },
        { PowerUpType.SmallPug, 7.5f, false },
        { PowerUpType.SmallPug, 7.5f, true },
    };

    [Theory]
    [MemberData(nameof(TimedKinds))]
    public void ATimedKindChangesThePugForItsGameSecondsNotCountingASwitch(PowerUpType kind, float seconds, bool switchMidway)
    {
        using var level = new PowerUpLevel(Pickup(90, kind, At));
        // Stops two units short of the pickup to record the height of a normal running pug, the
        // baseline for the bump check at the end.
        level.RunPast(At - 2f);
        float runningY = level.Player.transform.position.Y;
        level.RunUntilStarted();
        float started = level.Starts[0].At;
        if (kind is PowerUpType.LowGravity or PowerUpType.SlowFall)
        {
            // The lighter gravity shows in the air: a short hop, let go at once.
            level.TapJump();
            level.RunUntil(() => level.Movement.IsFalling, 2f, "the hop never came down");
            level.Run.Runner.RunSeconds(0.05);
        }
        else
        {
            level.Run.Runner.RunSeconds(0.1);
        }

        Assert.True(Effects[kind](level), $"{kind} shows no effect");
        // The balloons belong to the fall and go at the landing, while the power-up itself is
        // still held until its timer ends.
        if (kind == PowerUpType.SlowFall)
        {
            level.RunUntil(() => level.Movement.IsGrounded, 3f, "the hop never landed");
            Assert.Null(level.Manager.Balloons);
            Assert.True(level.Manager.HasSlowFall);
        }

        // Game time goes on during the switch's freeze but the timer does not, so the expected
        // length grows by FreezeTime.
        float paused = 0f;
        if (switchMidway)
        {
            level.Run.SwitchNow();
            paused = DimensionSwitch.FreezeTime;
            // The switch effect takes the pug's size: a quarter for the small pug, full for the
            // others.
            float effectScale = GameObject.Find("SwitchAnimation")!.transform.localScale.X;
            Assert.Equal(kind == PowerUpType.SmallPug ? 0.25f : 1f, effectScale);
        }

        // The two extra seconds are just a limit on the wait and leave room for the freeze; the
        // exact length is checked from the logged times below.
        level.RunUntil(() => !level.Manager.IsRunning(kind), seconds + 2f, $"{kind} never ended");

        (PowerUpType endedKind, float ended) = Assert.Single(level.Ends);
        Assert.Equal(kind, endedKind);
        Assert.InRange(ended - started, seconds + paused - Step, seconds + paused + Step);
        // Back to its normal self on the ground, without a bump.
        (float lowest, float highest) = (float.PositiveInfinity, float.NegativeInfinity);
        // Watches 18 frames, about 0.3 seconds, and keeps both extremes, so a dip into the ground
        // or a hop of a single frame is caught even if the pug ends at the right height.
        for (int frame = 0; frame < 18; frame++)
        {
            level.Run.Runner.RunFrames(1);
            lowest = Math.Min(lowest, level.Player.transform.position.Y);
            highest = Math.Max(highest, level.Player.transform.position.Y);
        }

        Assert.InRange(lowest, runningY - 0.02f, runningY + 0.02f);
        Assert.InRange(highest, runningY - 0.02f, runningY + 0.02f);
        Assert.False(Effects[kind](level), $"{kind} still acts after its end");
        // LightInTheAir is false on the ground whatever the gravity, so the scale is compared on
        // its own as well.
        Assert.Equal(PlayerTemplate.GravityScale, level.Player.GetComponent<Rigidbody2D>()!.gravityScale);
        Assert.Equal(AliveState.Alive, level.Alive.State);
    }

    /// <summary>
    /// No jump is pressed here: taking the pickup must launch the pug by itself. HighJump keeps the
    /// running speed of 6 in the air, LongJump doubles it to 12.
    /// </summary>
    [Theory]
    [InlineData(PowerUpType.HighJump, 6f)]
    [InlineData(PowerUpType.LongJump, 12f)]
    public void AJumpKindTakesOffAtOnceAndEndsAtTheLanding(PowerUpType kind, float airSpeed)
    {
        using var level = new PowerUpLevel(Pickup(90, kind, At));
        level.RunUntilStarted();

        level.Run.Runner.RunSeconds(0.05);
        Assert.False(level.Movement.IsGrounded);
        Assert.InRange(level.Movement.Velocity.Y, 20f, 24f);
        Assert.Equal(airSpeed, level.Movement.Velocity.X, 0.01f);
        level.RunUntil(() => level.Movement.IsGrounded, 5f, "the pug never landed");
        // Gives the manager time to end the power-up after the landing, and the pug time to slow
        // from the long jump's 12 to its normal 6.
        level.Run.Runner.RunSeconds(0.1);

        Assert.Equal(kind, Assert.Single(level.Ends).Type);
        Assert.False(level.Manager.PowerUpActive);
        Assert.InRange(level.Movement.Velocity.X, 5.5f, 6.01f);
    }

    [Fact]
    public void TakingAKindAgainRestartsItsTimer()
    {
        // At the boosted 7.5 units a second, 7.5 units take one second, so the second pickup is
        // met with about half of the first one's two seconds left.
        using var level = new PowerUpLevel(Pickup(90, PowerUpType.SpeedBoost, At), Pickup(91, PowerUpType.SpeedBoost, At + 7.5f));
        level.RunUntilStarted(2);
        float second = level.Starts[1].At;

        level.RunUntil(() => !level.Manager.IsRunning(PowerUpType.SpeedBoost), 4f, "the boost never ended");

        // A single end, two seconds after the second start, shows that the timer was restarted:
        // the times do not add up, and the first pickup raises no end of its own.
        Assert.InRange(Assert.Single(level.Ends).At - second, 2f - Step, 2f + Step);
    }

    [Fact]
    public void ARetryPutsEveryPickupBackAndTheRespawnEndsTheirEffects()
    {
        // The jump kinds are left out because they would carry the pug over the pickups that
        // follow, which lie one unit apart on the ground.
        PowerUpType[] kinds = Enum.GetValues<PowerUpType>().Where(k => k is not (PowerUpType.HighJump or PowerUpType.LongJump)).ToArray();
        using var level = new PowerUpLevel([.. kinds.Select((k, i) => Pickup(90 + i, k, At + i))]);
        level.RunUntilStarted(kinds.Length);
        Assert.All(level.Pickups, p => Assert.True(p.Collected && !p.gameObject.activeSelf));
        Assert.True(level.Manager.IsSmall && level.Manager.HasShield);

        level.DieAndRetry();

        Assert.All(level.Pickups, p => Assert.True(!p.Collected && p.gameObject.activeSelf && p.transform.position == p.StartPosition, $"{p.name} is not back"));
        Assert.False(level.Manager.PowerUpActive);
        Assert.Empty(level.Manager.Timers);
        Assert.False(level.Manager.HasShield || level.Manager.IsSmall || level.Manager.HasSlowFall);
        Assert.Equal(1f, level.Player.transform.localScale.X);
        Assert.Equal(PlayerTemplate.BodySize, level.Player.GetComponent<BoxCollider2D>()!.size);
        Assert.Null(level.Player.GetComponentInChildren<BubbleShield>(true));
        // Starts still holds the first round, so the wait is for twice the count, and the first
        // round is skipped when the order is compared.
        level.RunUntilStarted(kinds.Length * 2);
        Assert.Equal(kinds, level.Starts.Skip(kinds.Length).Select(s => s.Type));
    }

    [Fact]
    public void TheShieldLastsUntilItTakesAHitThenPopsAndTheNextHitKills()
    {
        // The first obstacle is 50 units on, over eight seconds at normal speed. That is longer
        // than the longest timed kind here, 7.5 seconds, so a shield on such a timer would be gone
        // by then.
        using var level = new PowerUpLevel(Pickup(90, PowerUpType.Shield, At), Obstacle(91, At + 50f), Obstacle(92, At + 60f));
        // The pop sound is looked for in the audio device below, so the sound manager is set up
        // before the hit.
        level.Run.Runner.Runtime.Get<SoundManager>().Initialize();
        level.RunUntilStarted();
        int pops = 0;
        level.Manager.ShieldPopped += () => pops++;

        level.RunPast(At + 53f);
        Assert.Equal(1, pops);
        Assert.Equal(AliveState.Alive, level.Alive.State);
        Assert.False(level.Manager.HasShield);
        Assert.Null(level.Player.GetComponentInChildren<BubbleShield>(true));
        Assert.Contains(PowerUpManager.ShieldPopSound, ((SilentAudioDevice)AudioSystem.Current.Device).Started);

        // The pug dies short of this mark, so the check relies on RunPast coming back at a death
        // too.
        level.RunPast(At + 63f);
        Assert.Equal((AliveState.Dead, DeathCause.Obstacle), (level.Alive.State, level.Alive.LastDeathCause));
        // The second obstacle is at 70; a death between 69 and 70.3 is one at its front edge.
        Assert.InRange(level.Player.transform.position.X, At + 59f, At + 60.3f);
    }

    [Fact]
    public void InvincibleRunsThroughObstaclesUntilItEnds()
    {
        // Four seconds at 6 units a second: the first obstacle is met in time, the second after.
        using var level = new PowerUpLevel(Pickup(90, PowerUpType.Invincible, At), Obstacle(91, At + 10f), Obstacle(92, At + 30f));
        level.RunUntilStarted();

        // The effect covers about 24 units, from x 10 to 34. The obstacle at 20 falls inside that
        // and the one at 40 outside.
        level.RunPast(At + 14f);
        Assert.Equal(AliveState.Alive, level.Alive.State);

        level.RunPast(At + 34f);
        Assert.Equal(AliveState.Dead, level.Alive.State);
    }

    [Fact]
    public void TheMagnetPullsInTheCoinsWithinItsReachOnly()
    {
        // Both coins are above the running pug: only the magnet brings the near one down to it.
        using var level = new PowerUpLevel(
            Pickup(90, PowerUpType.CoinMagnet, At),
            Levels.HazardLevel.Point(91, "Coin", At + 8f, PugY + 2.5f),
            Levels.HazardLevel.Point(92, "Coin", At + 9f, PugY + 4f));
        level.RunUntilStarted();
        Coin near = GameObject.Find("Coin 91")!.GetComponent<Coin>()!;
        Coin far = GameObject.Find("Coin 92")!.GetComponent<Coin>()!;

        // Four seconds of magnet reach to about x 34, so it is still running when the pug has
        // passed both coins, at 18 and 19. The pug gets no nearer than 4 units to the far one,
        // against 2.5 for the near one.
        level.RunPast(At + 12f);

        Assert.True(near.Collected);
        Assert.False(far.Collected);
        Assert.Contains(near, level.Run.Runner.Runtime.Get<CoinManager>().CoinsCollected);
    }

    [Fact]
    public void ARetryFromThePauseWhileACoinFliesPutsItBackInItsPlace()
    {
        using var level = new PowerUpLevel(Pickup(90, PowerUpType.CoinMagnet, At), Levels.HazardLevel.Point(91, "Coin", At + 8f, PugY + 2.5f));
        level.RunUntilStarted();
        Coin coin = GameObject.Find("Coin 91")!.GetComponent<Coin>()!;
        CoinMagnet magnet = EngineObject.FindObjectOfType<CoinMagnet>()!;
        level.RunUntil(() => magnet.Caught.Contains(coin), 3f, "the magnet never caught the coin");
        Assert.True(level.Run.Game.Pause.TryPause());
        level.Run.Runner.RunFrames(2);
        // Makes sure the coin has really left its place, or the check after the retry would prove
        // nothing.
        Assert.NotEqual(coin.StartPosition, coin.transform.position);

        // The retry starts from the pause, with no death before it, while the coin is still caught
        // by the magnet.
        Task retry = level.Run.Game.RetryLevel(true);
        Assert.True(level.Run.Runner.RunUntil(() => retry.IsCompleted, 120));

        Assert.False(coin.Collected);
        Assert.Equal(coin.StartPosition, coin.transform.position);
    }

    [Fact]
    public void TheHudShowsEachRunningPowerUpWithItsTimeRunningDown()
    {
        using var level = new PowerUpLevel(Pickup(90, PowerUpType.Shield, At), Pickup(91, PowerUpType.SpeedBoost, At + 1f));
        level.RunUntilStarted(2);
        PowerUpTimers hud = EngineObject.FindObjectOfType<PowerUpTimers>()!;
        level.Run.Runner.RunSeconds(1.0);

        Assert.Equal([PowerUpType.SpeedBoost, PowerUpType.Shield], hud.Shown.Select(s => s.Type));
        // Left is a fraction, not seconds: one of the boost's two seconds is gone, so about 0.5
        // remains. The shield has no timer and stays at 1.
        Assert.InRange(hud.Shown[0].Left, 0.45f, 0.55f);
        Assert.Equal(1f, hud.Shown[1].Left);
        // Now 2.2 seconds after the boost began, so its entry must be gone while the shield's
        // stays.
        level.Run.Runner.RunSeconds(1.2);
        Assert.Equal([PowerUpType.Shield], hud.Shown.Select(s => s.Type));
    }

    /// <summary>
    /// False as soon as the pug lands, even with the power-up still running, so the caller has to
    /// make it hop and ask before it touches ground.
    /// </summary>
    private static bool LightInTheAir(PowerUpLevel level) =>
        !level.Movement.IsGrounded && level.Player.GetComponent<Rigidbody2D>()!.gravityScale == PlayerTemplate.GravityScale * 1.25f;
}
