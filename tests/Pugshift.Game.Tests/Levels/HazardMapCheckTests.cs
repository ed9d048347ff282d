/*
 * Checks how map data for hazards and gates is judged, without playing a level. One test adds a
 * faulty object to a small JSON map, parses it and expects LevelMapBuilder.Build to refuse it with
 * a message that names the map and the fault. The other swaps the map's tileset and asks
 * SpikeTiles.IsSpike about each tile number. Both start from the JSON of MapCheckTests.Map, so
 * they depend on its layout and exact text.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Levels;

public class HazardMapCheckTests
{
    /// <summary>
    /// Each row pairs one object's JSON with a part of the message it must cause. The rows cover
    /// wrong shape, zero size, missing properties and values outside the known set. The expected
    /// text is matched as a substring, so some rows leave out the object's name and layer.
    /// </summary>
    public static TheoryData<string, string> BadObjects() => new()
    {
        { """{ "id": 3, "name": "Pin", "type": "Spikes", "x": 32, "y": 0, "point": true }""", "object 3 ('Pin') in layer 'Markers' is of class 'Spikes' but is not a rectangle" },
        { """{ "id": 3, "name": "Flat", "type": "Hazard", "x": 32, "y": 0, "width": 64, "height": 0 }""", "is of class 'Hazard' but is not a rectangle with a size above 0 (64 x 0)" },
        { """{ "id": 3, "name": "Odd", "type": "Hazard", "x": 32, "y": 0, "width": 64, "height": 32, "properties": [ { "name": "look", "type": "string", "value": "custard" } ] }""", "has the unknown hazard look 'custard' for world 'lab'; known looks: laser" },
        { """{ "id": 3, "name": "Blunt", "type": "Spikes", "x": 32, "y": 0, "width": 64, "height": 32, "properties": [ { "name": "spikeType", "type": "string", "value": "THREE" } ] }""", "has spikeType 'THREE', which is not one of ONE, TWO" },
        { """{ "id": 3, "name": "Box", "type": "LevelProp", "x": 32, "y": 0, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "KILL_BOX" }, { "name": "width", "type": "float", "value": 0 } ] }""", "is a kill box with width '0', which is not a number above 0" },
        { """{ "id": 3, "name": "Door", "type": "Gateway", "x": 32, "y": 0, "width": 16, "height": 64 }""", "object 3 ('Door') in layer 'Markers' has no 'portalType' property" },
        { """{ "id": 3, "name": "Door", "type": "Gateway", "x": 32, "y": 0, "width": 16, "height": 64, "properties": [ { "name": "portalType", "type": "string", "value": "THREE" } ] }""", "has portalType 'THREE', which is not one of ONE, TWO" },
        { """{ "id": 3, "name": "Gate", "type": "SwitchGate", "x": 32, "y": 0, "point": true }""", "object 3 ('Gate') in layer 'Markers' has no 'dimension' property" },
        { """{ "id": 3, "name": "Gate", "type": "SwitchGate", "x": 32, "y": 0, "point": true, "properties": [ { "name": "dimension", "type": "string", "value": "NEUTRAL" } ] }""", "is a switch gate of dimension NEUTRAL; it must stand in A or B" },
        { """{ "id": 3, "name": "Gate", "type": "SwitchGate", "x": 32, "y": 0, "width": 16, "height": 64, "properties": [ { "name": "dimension", "type": "string", "value": "A" } ] }""", "is of class 'SwitchGate' but is not a point" },
    };

    [Theory]
    [MemberData(nameof(BadObjects))]
    public void AMapWithABadHazardOrGateIsRefusedNamingMapAndObject(string bad, string expected)
    {
        using var run = new HeadlessRunner();
        // The leading comma makes the faulty object a further entry after those the map already
        // has. Parsing happens outside Assert.Throws, so the reader must accept the object and the
        // refusal must come from Build.
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(", " + bad), "bad.tmj", ".");

        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));

        Assert.StartsWith("bad.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        // A refused map must leave no level object behind. Inactive objects are searched too, so a
        // half-built level that was merely hidden would also be caught.
        Assert.Null(GameObject.Find("LEVEL_DATA", includeInactive: true));
    }

    /// <summary>
    /// With 6 columns and numbers starting at 1, the sixth column of 18 tiles holds 6, 12 and 18:
    /// number 12 is index 11, and 11 % 6 is 5, the last column. The "props" row has the same grid
    /// under another name and expects no spikes, so the tileset's name matters as well as the
    /// column.
    /// </summary>
    [Theory]
    [InlineData("level_tiles", new uint[] { 6, 12, 18 })]
    [InlineData("props", new uint[0])]
    public void OnlyTheSharedTilesetsSixthColumnIsASpikeTile(string tileset, uint[] spikes)
    {
        // The searched text must match the tileset in MapCheckTests.Map character for character,
        // because Replace returns the string unchanged when it finds nothing.
        string json = MapCheckTests.Map().Replace(
            """{ "firstgid": 1, "name": "t", "tilewidth": 32, "tileheight": 32, "tilecount": 4, "columns": 2, "image": "t.png", "imagewidth": 64, "imageheight": 64 }""",
            $$"""{ "firstgid": 1, "name": "{{tileset}}", "tilewidth": 32, "tileheight": 32, "tilecount": 18, "columns": 6, "image": "t.png", "imagewidth": 192, "imageheight": 96 }""",
            StringComparison.Ordinal);
        TiledMap map = TiledMapReader.Parse(json, "t.tmj", ".");

        // Asks about every number from 1 to 18, so a wrongly accepted tile fails the test just as
        // a missed one does.
        Assert.Equal(spikes, Enumerable.Range(1, 18).Select(g => (uint)g).Where(g => SpikeTiles.IsSpike(map, g)));
    }
}
