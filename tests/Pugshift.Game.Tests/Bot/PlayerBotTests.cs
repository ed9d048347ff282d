/*
 * Drives the pug with PlayerBot over small stages and checks where it jumps and switches. A test
 * lays ground, spawns the pug, places any markers, hangs a bot under the pug and then calls
 * ReadRoute with the route's start, end and name, since the markers have to stand before the route
 * is read. With markers the bot acts at them; without, it goes by distances and rays. The last two
 * tests cover markers that cannot fire and markers that make the map refuse to build.
 */
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Bot;
using Pugshift.Game.Player.Legacy;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.Sensing;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Player;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Bot;

public class PlayerBotTests
{
    [Fact]
    public void TheBotJumpsOncePerLockOutAndSwitchesAtAMarkerOncePerAttempt()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.Neutral);
        stage.Ground(-5f, 60f, 0f);
        stage.Spawn(0f, 0f);
        // Two markers 1 unit apart fall in one lock-out: one jump. The third, well after the landing, is a second.
        Marker<BotJump>(3f);
        Marker<BotJump>(4f);
        Marker<BotJump>(14f);
        Marker<BotSwitch>(10f);
        // Counts presses on the shared input channel, so the test sees what the game would see and
        // not the bot's own tally.
        var switches = 0;
        stage.Runner.Runtime.Get<Services.Input.InputChannels>().Get(Services.Input.InputChannels.Switch).Pressed += () => switches++;
        PlayerBot bot = Rider(stage);
        bot.ReadRoute(0f, 50f, "stage");

        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 20f, 600));
        // Four units of jump markers give two jumps: those at 3 and 4 share one, that at 14 gives
        // the other. The next assert shows that both presses became real jumps of the pug.
        Assert.Equal(2, bot.JumpsPressed);
        Assert.Equal(2, stage.Jumps);
        Assert.Equal(1, switches);

        // Back before the switch marker: spent until a new attempt arms it again.
        stage.Player.transform.position = new Vector3(8f, 0.6f, 0f);
        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 11f, 240));
        Assert.Equal(1, switches);
        // The pug has now passed x=10 twice with one switch. The reset arms the marker again, so
        // the same run from 8 to 11 must raise the count to 2.
        bot.OnPlayerReset();
        stage.Player.transform.position = new Vector3(8f, 0.6f, 0f);
        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 11f, 240));
        Assert.Equal(2, switches);
    }

    [Fact]
    public void OnTheOlderControllerTheBotsJumpIsAskedForThroughItsRequest()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.Neutral);
        stage.Ground(-5f, 40f, 0f);
        stage.Spawn(0f, 0f);
        MovementActions legacy = stage.Player.AddComponent<MovementActions>();
        // Frozen on purpose before the bot is attached: the assert after the run shows that the
        // controller was released along the way, without the test doing it.
        legacy.IsFrozen = true;
        var takeOffs = new List<float>();
        legacy.Jumped += () => takeOffs.Add(stage.Position.X);
        Marker<BotJump>(4f);
        PlayerBot bot = Rider(stage);
        bot.ReadRoute(0f, 40f, "stage");

        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 8f, 600));

        Assert.False(legacy.IsFrozen);
        Assert.Single(takeOffs);
        // The take-off comes 0.1 to 0.9 before the marker at 4, not on it or after it.
        Assert.InRange(takeOffs[0], 3.1f, 3.9f);
    }

    [Fact]
    public void WithoutMarkersTheBotJumpsAGapAndADangerByItsDistanceRules()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.Neutral);
        // Leaves a gap 2.5 wide, from 12 to 14.5. The danger further on is 1 wide around 24.5, so
        // its near edge is at 24.
        stage.Ground(-5f, 12f, 0f);
        stage.Ground(14.5f, 40f, 0f);
        var danger = new GameObject(DistanceRules.DangerName);
        danger.transform.position = new Vector3(24.5f, 0.25f, 0f);
        Engine.Physics.BoxCollider2D box = danger.AddComponent<Engine.Physics.BoxCollider2D>();
        box.size = new Vector2(1f, 0.5f);
        box.isTrigger = true;
        stage.Spawn(0f, 0f);
        var takeOffs = new List<float>();
        stage.Movement.Jumped += () => takeOffs.Add(stage.Position.X);
        PlayerBot bot = Rider(stage);
        bot.ReadRoute(0f, 40f, "stage");
        float lowest = float.MaxValue;

        // The lowest height is gathered inside the condition because a dip into the gap could be
        // over before the run ends.
        Assert.True(stage.Runner.RunUntil(() => { lowest = MathF.Min(lowest, stage.Position.Y); return stage.Position.X > 30f; }, 900));

        Assert.False(bot.UsesMarkers);
        Assert.Equal(2, takeOffs.Count);
        // The gap is jumped 0.7 to 1.1 before its edge at 12, the danger 1.3 to 1.7 before its
        // edge at 24. A change to the distance rules shows up here first.
        Assert.InRange(takeOffs[0], 10.9f, 11.3f);
        Assert.InRange(takeOffs[1], 22.3f, 22.7f);
        Assert.True(lowest > 0.4f, $"the pug fell to {lowest}");
        // The bot finds dangers by name, so its constant must equal the one the hazards use; if
        // they drift apart, it would run into real dangers while this stage still passed.
        Assert.Equal(DistanceRules.DangerName, World.Hazards.DangerParts.DeadlyName);
    }

    [Fact]
    public void WithoutMarkersTheBotJumpsAStepItsRaysFindAhead()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.Neutral);
        stage.Ground(-5f, 40f, 0f);
        // A step half a unit high whose near face is at x=8.
        stage.Ground(8f, 9f, 0.5f, height: 0.5f);
        stage.Spawn(0f, 0f);
        var takeOffs = new List<float>();
        stage.Movement.Jumped += () => takeOffs.Add(stage.Position.X);
        PlayerBot bot = Rider(stage);
        bot.ReadRoute(0f, 40f, "stage");
        stage.RunSteps(3);
        // Taken after three steps, while the step is still nearly 8 units off: on flat ground the
        // fourth flag alone is set, so that hit must not count as an obstacle.
        Assert.Equal(new SideHits(false, false, false, true), stage.Player.GetComponent<CollisionRaycast>()!.ReturnRaycastIntersect());

        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 12f, 600), "the pug was stopped by the step");

        Assert.Equal(AliveState.Alive, stage.Alive.State);
        Assert.Single(takeOffs);
        // The jump starts 0.6 to 1 before the step's face, and as the single one it must clear the
        // step at the first try.
        Assert.InRange(takeOffs[0], 7f, 7.4f);
    }

    [Fact]
    public void WithoutMarkersTheBotSwitchesWhereOnlyTheOtherDimensionHasGroundAhead()
    {
        using var stage = new PugStage();
        stage.Dimensions.Announce(WorldDimension.A);
        // The two floors meet at 12, so there is ground throughout but in different dimensions. A
        // bot that looked at ground without regard to dimension would run on, and one that saw
        // just a gap would jump.
        stage.Ground(-5f, 12f, 0f, "FloorA");
        stage.Ground(12f, 40f, 0f, "FloorB");
        stage.Spawn(0f, 0f);
        var pressedAt = new List<float>();
        stage.Runner.Runtime.Get<Services.Input.InputChannels>().Get(Services.Input.InputChannels.Switch).Pressed += () => pressedAt.Add(stage.Position.X);
        PlayerBot bot = Rider(stage);
        bot.ReadRoute(0f, 40f, "stage");

        // Stops at the first press, or at 12.5 if none came, so that a missing switch fails the
        // Single below rather than running to the limit.
        Assert.True(stage.Runner.RunUntil(() => pressedAt.Count > 0 || stage.Position.X > 12.5f, 600));

        Assert.Equal(0, bot.JumpsPressed);
        Assert.Single(pressedAt);
        Assert.InRange(pressedAt[0], 10.9f, 11.2f);
    }

    [Fact]
    public void AMarkerThatCanNeverFireIsWarnedAboutByItsMapObject()
    {
        using var stage = new PugStage();
        // The route read below is 2 to 29.5: the marker at 1 lies before it, the one at 30.5 after
        // it, and the one at 12 inside, so it must add no warning. MapId is what the message uses
        // to name the marker.
        Marker<BotJump>(1f).MapId = 7;
        Marker<BotSwitch>(30.5f).MapId = 8;
        Marker<BotJump>(12f).MapId = 9;
        // Capture starts before ReadRoute, the call that must give the warnings.
        using var log = new LogCapture();
        stage.Spawn(0f, 0f);

        Rider(stage).ReadRoute(2f, 29.5f, "ep/dim/level");

        Assert.Equal(
            ["Bot: jump marker 7 at x=1 in ep/dim/level can never fire: it is behind the level's start.", "Bot: switch marker 8 at x=30.5 in ep/dim/level can never fire: it is past the level's end."],
            log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("""{ "id": 3, "name": "", "type": "BotJump", "x": 32, "y": 0, "point": true, "properties": [ { "name": "holdFor", "type": "string", "value": "-1" } ] }""", "has holdFor '-1', which is not a distance above 0")]
    [InlineData("""{ "id": 3, "name": "", "type": "BotSwitch", "x": 32, "y": 0, "width": 32, "height": 32 }""", "object 3 ('') in layer 'Markers' must be a point")]
    public void ABadBotMarkerRefusesTheMap(string bad, string expected)
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(", " + bad), "bad.tmj", ".");

        // Build is used here, not Validate, so the refusal is shown to happen on the way to making
        // the level.
        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Hangs the bot on a child object placed exactly at the pug, as the local position is kept.
    /// The component is added after the parenting, so the bot already has the pug above it when it
    /// begins.
    /// </summary>
    private static PlayerBot Rider(PugStage stage)
    {
        var rider = new GameObject("PlayerBot");
        rider.transform.SetParent(stage.Player.transform, worldPositionStays: false);
        return rider.AddComponent<PlayerBot>();
    }

    /// <summary>
    /// Makes a marker directly in the world at the pug's running height, without a map. The
    /// component is returned so that a test can set its MapId.
    /// </summary>
    private static T Marker<T>(float x)
        where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = new Vector3(x, 0.6f, 0f);
        return go.AddComponent<T>();
    }
}
