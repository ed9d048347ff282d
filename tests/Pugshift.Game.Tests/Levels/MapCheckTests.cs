/*
 * Feeds LevelMapBuilder small maps that each break one rule and checks that the build is refused
 * with a message naming the map and the fault. Map produces a valid map into which a test can put
 * one extra object or another floor, so the injected part is the only thing wrong. BadMaps pairs
 * each such map with text its message must contain, and the theory parses, builds and inspects the
 * exception and the scene.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Levels;

public class MapCheckTests
{
    /// <summary>
    /// Four tiles from id 1 make 1 to 4 the valid tile ids, which is why the floor row that uses 9
    /// is past the end.
    /// </summary>
    private const string Tileset = """{ "firstgid": 1, "name": "t", "tilewidth": 32, "tileheight": 32, "tilecount": 4, "columns": 2, "image": "t.png", "imagewidth": 64, "imageheight": 64 }""";

    /// <summary>
    /// The extra object is pasted straight after the End marker, so it must begin with a comma. The
    /// defaults give a one-row floor with a start and an end, and leave out the world property; the
    /// decoration row shows that such a map counts as world 'lab'.
    /// </summary>
    internal static string Map(string extraObject = "", string floor = "[1, 2, 3, 4]") => $$"""
        { "type": "map", "orientation": "orthogonal", "width": 4, "height": 1, "tilewidth": 32, "tileheight": 32, "infinite": false,
          "properties": [ { "name": "killY", "type": "int", "value": -5 } ], "tilesets": [ {{Tileset}} ],
          "layers": [
            { "type": "tilelayer", "id": 1, "name": "Floor", "width": 4, "height": 1, "data": {{floor}} },
            { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [
              { "id": 1, "name": "Start", "type": "LevelProp", "x": 0, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
              { "id": 2, "name": "End", "type": "LevelProp", "x": 96, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] }
              {{extraObject}} ] } ] }
        """;

    /// <summary>
    /// Some rows sit on the edge of a rule: '1,5' is refused because a decimal comma is no number
    /// here, a range of 0 is refused once the object moves, and platform '1' does exist but is the
    /// Start marker, not a FallingPlatform. Where the expected text starts with the object's id,
    /// name and layer, those are checked too.
    /// </summary>
    public static TheoryData<string, string> BadMaps() => new()
    {
        { Map(""", { "id": 3, "name": "Crumbly", "type": "FallingPlatform", "x": 32, "y": 0, "width": 32, "height": 16, "properties": [ { "name": "dimension", "type": "string", "value": "C" } ] }"""), "object 3 ('Crumbly') in layer 'Markers' has dimension 'C', which is not one of A, B, NEUTRAL" },
        { Map(""", { "id": 3, "name": "Talk", "type": "TriggerEvent", "x": 32, "y": 0, "properties": [ { "name": "type", "type": "string", "value": "DANCE" } ] }"""), "has type 'DANCE'" },
        { Map(""", { "id": 3, "name": "Talk", "type": "TriggerEvent", "x": 32, "y": 0, "properties": [ { "name": "positionX", "type": "string", "value": "left" } ] }"""), "object 3 ('Talk') in layer 'Markers' has positionX 'left', which is not a number" },
        { Map(""", { "id": 3, "name": "Talk", "type": "TriggerEvent", "x": 32, "y": 0, "properties": [ { "name": "positionY", "type": "string", "value": "1,5" } ] }"""), "object 3 ('Talk') in layer 'Markers' has positionY '1,5', which is not a number" },
        { Map(""", { "id": 3, "name": "Crumbly", "type": "FallingPlatform", "x": 32, "y": 0, "width": 32, "height": 16, "properties": [ { "name": "delay", "type": "string", "value": "-1" } ] }"""), "has delay '-1', which is not a number of seconds from 0 up" },
        { Map(""", { "id": 3, "name": "Drop", "type": "FallTrigger", "x": 32, "y": 0, "width": 32, "height": 16, "properties": [ { "name": "platform", "type": "object", "value": "1" } ] }"""), "object 3 ('Drop') in layer 'Markers' names platform '1', which is no FallingPlatform of the map" },
        { Map(""", { "id": 3, "name": "Drop", "type": "FallTrigger", "x": 32, "y": 0, "width": 32, "height": 16 }"""), "is a fall trigger that names no platform" },
        { Map(""", { "id": 3, "name": "Saw", "type": "Hazard", "x": 32, "y": 0, "width": 32, "height": 32, "properties": [ { "name": "spin", "type": "string", "value": "fast" } ] }"""), "has spin 'fast', which is not a number" },
        { Map(""", { "id": 3, "name": "Saw", "type": "Hazard", "x": 32, "y": 0, "width": 32, "height": 32, "properties": [ { "name": "moveY", "type": "string", "value": "1" }, { "name": "range", "type": "string", "value": "0" } ] }"""), "moves, with range '0', which is not above 0" },
        { Map(floor: "[1, 2, 3, 9]"), "tile layer 'Floor' uses tile 9, past the end of its tileset" },
        { Map(""", { "id": 3, "name": "Teapot", "type": "Decoration", "x": 32, "y": 0, "point": true, "properties": [ { "name": "sprite", "type": "string", "value": "teapot" } ] }"""), "object 3 ('Teapot') in layer 'Markers' has the unknown decoration 'teapot' for world 'lab'; known decorations: flask, lamp, valve" },
        { Map(""", { "id": 3, "name": "Bare", "type": "Decoration", "x": 32, "y": 0, "point": true }"""), "object 3 ('Bare') in layer 'Markers' has no 'sprite' property" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void ABadMapIsRefusedNamingMapAndObjectBeforeAnythingIsBuilt(string json, string expected)
    {
        using var run = new HeadlessRunner();
        // Parsing stays outside the Throws below: these maps are well-formed for the reader, and
        // the refusal has to come from the builder.
        TiledMap map = TiledMapReader.Parse(json, "bad.tmj", ".");

        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));

        // The prefix is the name handed to Parse above, so a message can be traced to its map
        // file.
        Assert.StartsWith("bad.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        // Inactive objects are searched as well, so a half-built level that was only switched off
        // would still be found.
        Assert.Null(GameObject.Find("LEVEL_DATA", includeInactive: true));
    }
}
