/*
 * Pins down how a map and its boss must agree. The theory splices faulty Tiled objects into the
 * small map from MapCheckTests, parses it and expects LevelMapBuilder.Validate to throw a message
 * naming the map and the object. The fact covers the milder case: a catalogue boss level whose map
 * has no Boss gives a warning and is played through as usual.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Boss;

public sealed class BossMapCheckTests
{
    private const string Boss = """{ "id": 3, "name": "Lord Sker", "type": "Boss", "x": 32, "y": 0, "point": true }""";
    private const string Waypoint = """{ "id": 4, "name": "Turn", "type": "BossWaypoint", "x": 64, "y": 0, "point": true }""";

    /// <summary>
    /// Pairs object JSON with a part of the message it must give. The first three rows lack the
    /// boss, its waypoint or both; the later rows keep the pair whole, so the bad trigger, shape,
    /// property or second boss is the single fault. In the last row the message counts both bosses,
    /// hence 'one of 2'.
    /// </summary>
    public static TheoryData<string, string> BadBosses() => new()
    {
        { Boss, "object 3 ('Lord Sker') in layer 'Markers' is a boss with no BossWaypoint to fly along" },
        { Waypoint, "object 4 ('Turn') in layer 'Markers' is a BossWaypoint, but the map has no Boss" },
        { """{ "id": 5, "name": "Shot", "type": "BossTrigger", "x": 64, "y": 0, "point": true, "properties": [ { "name": "type", "type": "string", "value": "BOSS_IN" } ] }""", "object 5 ('Shot') in layer 'Markers' is a BossTrigger, but the map has no Boss" },
        { $$"""{{Boss}}, {{Waypoint}}, { "id": 5, "name": "Shot", "type": "BossTrigger", "x": 64, "y": 0, "point": true, "properties": [ { "name": "type", "type": "string", "value": "BOSS_DANCE" } ] }""", "object 5 ('Shot') in layer 'Markers' has type 'BOSS_DANCE', which is not one of SPAWN_POOLED_OBJECT" },
        { $$"""{{Boss}}, {{Waypoint}}, { "id": 5, "name": "Shot", "type": "BossTrigger", "x": 64, "y": 0, "point": true }""", "object 5 ('Shot') in layer 'Markers' names no type" },
        { $$"""{ "id": 3, "name": "Lord Sker", "type": "Boss", "x": 32, "y": 0, "width": 64, "height": 64 }, {{Waypoint}}""", "is of class 'Boss' but is not a point" },
        { $$"""{ "id": 3, "name": "Lord Sker", "type": "Boss", "x": 32, "y": 0, "point": true, "properties": [ { "name": "scaleSpeed", "type": "string", "value": "0" } ] }, {{Waypoint}}""", "has scaleSpeed '0', which is not a number above 0" },
        { $$"""{{Boss}}, { "id": 6, "name": "Twin", "type": "Boss", "x": 96, "y": 0, "point": true }, {{Waypoint}}""", "is one of 2 bosses; a level has one" },
    };

    [Theory]
    [MemberData(nameof(BadBosses))]
    public void AMapWithABadBossPathIsRefusedNamingMapAndObject(string objects, string expected)
    {
        using var run = new HeadlessRunner();
        // The leading comma carries on the object list already in the helper's map, so the row's
        // objects join it instead of replacing it.
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(", " + objects), "boss.tmj", ".");

        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Validate(map));

        // The map's file name must open the message; the rest is matched loosely, as some rows
        // give just its tail.
        Assert.StartsWith("boss.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ABossLevelWhoseMapPlacesNoBossIsWarnedAboutAndPlaysAsAnOrdinaryLevel()
    {
        // Opened before the level is built, so that a warning given during loading is caught too.
        using var log = new LogCapture();
        using var level = new CheckpointLevel([], pit: false, map: "Lab6");
        level.Run.StartPlaying("lab-6");

        Assert.Contains("ep1/lab/lab-6 is a boss level, but its map levels/Lab6.tmj places no Boss; it plays as an ordinary level.", log.Messages(LogLevel.Warning));
        Assert.Null(level.Run.Runner.Runtime.Find<BossCharacterController>());
        // RunUntil gives false when the state is not reached, so a level left waiting for a boss
        // that is not there fails here.
        Assert.True(level.Run.RunUntil(GameManager.GameState.GameCompleted), "the level plays to its end");
    }
}
