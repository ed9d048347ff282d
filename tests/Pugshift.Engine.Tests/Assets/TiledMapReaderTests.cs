/*
 * Feeds Tiled maps to TiledMapReader, as text through Parse or from a temporary folder through
 * ReadFile, and checks the resulting model or the refusal. Map wraps layers, tilesets and
 * properties in a valid 3 by 2 map, so a test writes only the part it is about, and Base64Zlib
 * packs tile numbers the way a compressed layer stores them. Refusals are TiledFormatExceptions
 * whose message starts with the map's file name and then tells the problem.
 */
using System.IO.Compression;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Tests.Storage;

namespace Pugshift.Engine.Tests.Assets;

public class TiledMapReaderTests
{
    private static string Map(string layers, string tilesets = "[]", string properties = "[]") => $$"""
        { "type": "map", "orientation": "orthogonal", "width": 3, "height": 2, "tilewidth": 32, "tileheight": 32,
          "infinite": false, "layers": {{layers}}, "tilesets": {{tilesets}}, "properties": {{properties}} }
        """;

    /// <summary>
    /// Writes each tile number as four bytes in the machine's order, which on common little-endian
    /// hardware is the order Tiled uses.
    /// </summary>
    private static string Base64Zlib(params uint[] gids)
    {
        byte[] raw = gids.SelectMany(BitConverter.GetBytes).ToArray();
        using var output = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, since it writes its last
        // block then. leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw);
        }

        return Convert.ToBase64String(output.ToArray());
    }

    [Fact]
    public void ReadsTileLayersInEveryEncodingWithFlipsSplitOff()
    {
        // The top bit marks a horizontal flip. The reader has to split it off, giving tile 2 in
        // Tiles and the flip at the same index in Flips.
        uint flipped = 2u | 0x80000000u;
        string layers = $$"""
            [ { "type": "tilelayer", "id": 1, "name": "FloorA", "width": 3, "height": 2, "data": [0, 1, {{flipped}}, 1, 1, 1] },
              { "type": "tilelayer", "id": 2, "name": "FloorB", "width": 3, "height": 2, "encoding": "base64", "compression": "zlib",
                "data": "{{Base64Zlib(0, 0, 3, 0, 0, 3)}}" },
              { "type": "group", "id": 3, "name": "Art", "layers": [ { "type": "imagelayer", "id": 4, "name": "Sky", "image": "sky.png" } ] } ]
            """;

        TiledMap map = TiledMapReader.Parse(Map(layers, properties: """[ { "name": "killY", "type": "int", "value": -12 } ]"""), "test.tmj", ".");

        TiledLayer floorA = map.Layers[0];
        Assert.Equal([0u, 1, 2, 1, 1, 1], floorA.Tiles);
        Assert.Equal(TiledFlip.Horizontal, floorA.Flips[2]);
        Assert.Equal(2u, floorA.TileAt(2, 0));
        // Column 5 lies outside a layer 3 wide and reads as 0. Plain indexing would have run on
        // into the next row and found the 1 at index 5.
        Assert.Equal(0u, floorA.TileAt(5, 0));
        Assert.Equal([0u, 0, 3, 0, 0, 3], map.Layers[1].Tiles);
        // AllLayers lists a group before the layers inside it, while map.Layers holds only the top
        // level.
        Assert.Equal(["FloorA", "FloorB", "Art", "Sky"], map.AllLayers().Select(l => l.Name));
        Assert.Equal(-12, map.Properties.GetInt("killY", 0));
    }

    [Fact]
    public void ReadsInfiniteChunksObjectsAndExternalTilesets()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("tiles.tsx"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <tileset version="1.8" name="lab" tilewidth="32" tileheight="32" tilecount="4" columns="2">
              <image source="lab.png" width="64" height="64"/>
              <tile id="1" type="Edge"><properties><property name="solid" type="bool" value="true"/></properties></tile>
            </tileset>
            """);
        // One 16 by 16 chunk starting at x -16. The placeholder data is replaced by a 5 and 255
        // zeros to make the 256 cells a chunk of that size needs.
        string layers = """
            [ { "type": "tilelayer", "id": 1, "name": "FloorA", "startx": -16, "starty": 0, "width": 32, "height": 16,
                "chunks": [ { "x": -16, "y": 0, "width": 16, "height": 16, "data": [ 5 ] } ] } ]
            """.Replace("[ 5 ]", "[" + string.Join(",", Enumerable.Repeat("0", 255).Prepend("5")) + "]");
        string objects = """
            { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [
                { "id": 7, "name": "Start", "type": "LevelProp", "x": 64, "y": 32, "point": true,
                  "properties": [ { "name": "objectType", "type": "string", "value": "START" },
                                  { "name": "tint", "type": "color", "value": "#80ff0000" } ] },
                { "id": 8, "name": "Ramp", "x": 0, "y": 0, "polygon": [ { "x": 0, "y": 0 }, { "x": 32, "y": -32 }, { "x": 32, "y": 0 } ] } ] }
            """;
        // Cutting the outer brackets off the layer array lets the object layer be joined on as its
        // second element.
        string json = Map("[" + layers.Trim()[1..^1] + "," + objects + "]", """[ { "firstgid": 1, "source": "tiles.tsx" } ]""");
        File.WriteAllText(folder.File("level.tmj"), json);

        TiledMap map = TiledMapReader.ReadFile(folder.File("level.tmj"));

        // Cells of an infinite map keep their map coordinates, so the chunk's first cell is asked
        // for at -16, not at 0.
        Assert.Equal(5u, map.Layers[0].TileAt(-16, 0));
        TiledObject start = map.Layers[1].Objects[0];
        Assert.Equal(("Start", "LevelProp", 64f, 32f, true), (start.Name, start.Type, start.X, start.Y, start.IsPoint));
        Assert.Equal("START", start.Properties.GetString("objectType"));
        // Tiled writes colours with alpha first: 0x80 is 128 / 255, about 0.50.
        Assert.Equal(0.5f, start.Properties.GetColor("tint", default).A, 2);
        Assert.Equal(3, map.Layers[1].Objects[1].Polygon!.Count);
        TiledTileset tileset = Assert.Single(map.Tilesets);
        Assert.Equal(("lab", 2, "lab.png"), (tileset.Name, tileset.Columns, tileset.Image));
        // Tile takes the map-wide number: 2 minus the firstgid of 1 is the tile with id 1, the one
        // marked solid in the .tsx.
        Assert.True(tileset.Tile(2)!.Properties.GetBool("solid", false));
        // With firstgid 1 and four tiles the set covers numbers 1 to 4, so 4 is its last.
        Assert.Same(tileset, map.TilesetFor(4));
    }

    /// <summary>
    /// One row for each kind of refusal, from text that isn't JSON to an external tileset that
    /// can't be found. The "expected 2" row has one tile number for 2 * 1 cells.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("""{ "type": "tileset" }""", "not a Tiled map")]
    [InlineData("""{ "type": "map", "orientation": "isometric" }""", "orthogonal")]
    [InlineData("""{ "type": "map", "layers": [ { "type": "tilelayer", "name": "F", "width": 2, "height": 1, "data": [1] } ] }""", "expected 2")]
    [InlineData("""{ "type": "map", "layers": [ { "type": "tilelayer", "name": "F", "width": 1, "height": 1, "encoding": "base64", "compression": "zstd", "data": "AAAA" } ] }""", "zstd")]
    [InlineData("""{ "type": "map", "layers": [ { "type": "tilelayer", "name": "F", "width": 1, "height": 1, "encoding": "base64", "data": "!!" } ] }""", "damaged")]
    [InlineData("""{ "type": "map", "layers": [ { "type": "objectgroup", "name": "O", "objects": [ { "id": 1, "template": "coin.tx" } ] } ] }""", "template")]
    [InlineData("""{ "type": "map", "tilesets": [ { "firstgid": 1, "source": "missing.tsx" } ] }""", "missing.tsx")]
    public void BrokenMapsAreRefusedNamingTheFileAndTheProblem(string json, string expected)
    {
        var e = Assert.Throws<TiledFormatException>(() => TiledMapReader.Parse(json, "broken.tmj", Path.GetTempPath()));
        Assert.StartsWith("broken.tmj:", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Covers references by absolute path and by climbing out, for tilesets, tileset images and
    /// single tile images. In the last row the tileset itself is inside the folder, but its image
    /// path is taken from levels/sets, so two steps up leave levels.
    /// </summary>
    [Theory]
    [InlineData("""[ { "firstgid": 1, "source": "/etc/hostname" } ]""", "tileset source '/etc/hostname'")]
    [InlineData("""[ { "firstgid": 1, "source": "../secret.tsj" } ]""", "tileset source '../secret.tsj'")]
    [InlineData("""[ { "firstgid": 1, "name": "t", "tilewidth": 32, "tileheight": 32, "columns": 1, "image": "../secret.png" } ]""", "tileset image '../secret.png'")]
    [InlineData("""[ { "firstgid": 1, "name": "t", "tilewidth": 32, "tileheight": 32, "columns": 1, "tiles": [ { "id": 0, "image": "/etc/hostname" } ] } ]""", "tile image '/etc/hostname'")]
    [InlineData("""[ { "firstgid": 1, "source": "sets/outer.tsx" } ]""", "tile image '../../secret.png'")]
    public void FilesOutsideTheMapsFolderAreRefusedWithoutReadingThem(string tilesets, string expected)
    {
        using var folder = new TempFolder();
        string levels = Directory.CreateDirectory(folder.File("levels")).FullName;
        Directory.CreateDirectory(Path.Combine(levels, "sets"));
        // A marker that would show up in the message if the file were read and quoted. The later
        // check is case-sensitive, so the name secret.tsj in the message doesn't trip it.
        File.WriteAllText(folder.File("secret.tsj"), "SECRET-BYTES");
        File.WriteAllText(Path.Combine(levels, "sets", "outer.tsx"), """
            <tileset name="o" tilewidth="32" tileheight="32" tilecount="1" columns="1"><tile id="0"><image source="../../secret.png"/></tile></tileset>
            """);
        File.WriteAllText(Path.Combine(levels, "level.tmj"), Map("[]", tilesets));

        // ReadFile makes the map's own folder, levels, the boundary; the secret lies one level
        // above it.
        var e = Assert.Throws<TiledFormatException>(() => TiledMapReader.ReadFile(Path.Combine(levels, "level.tmj")));

        Assert.StartsWith("level.tmj:", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.Contains("outside the content folder", e.Message);
        Assert.DoesNotContain("SECRET", e.Message);
    }

    [Fact]
    public void ABrokenTilesetIsNamedButNotQuoted()
    {
        using var folder = new TempFolder();
        // The capital X can reach the message only from the tileset's contents, as a JSON parser's
        // own error text often quotes the character it stopped at.
        File.WriteAllText(folder.File("bad.tsj"), "Xylophone");
        File.WriteAllText(folder.File("level.tmj"), Map("[]", """[ { "firstgid": 1, "source": "bad.tsj" } ]"""));

        var e = Assert.Throws<TiledFormatException>(() => TiledMapReader.ReadFile(folder.File("level.tmj")));

        Assert.Contains("tileset 'bad.tsj' is not valid JSON (line 1", e.Message);
        Assert.DoesNotContain("X", e.Message.Replace("level.tmj", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row goes past one limit. The first declares 2,000,000 cells with empty data, so the
    /// size must be judged before the data. The second unpacks 300,000 numbers for 2 cells. In the
    /// third each layer holds the permitted 1,000,000 cells, but five together exceed 4,000,000.
    /// The fourth has one object too many, and in the last 1e39 is beyond the range of a float.
    /// </summary>
    public static TheoryData<string, string> OversizedMaps() => new()
    {
        { """[ { "type": "tilelayer", "id": 1, "name": "Floor", "width": 1000000, "height": 2, "data": [] } ]""", "at most 1,000,000" },
        { $$"""[ { "type": "tilelayer", "id": 1, "name": "Floor", "width": 2, "height": 1, "encoding": "base64", "compression": "zlib", "data": "{{Base64Zlib(new uint[300_000])}}" } ]""", "decompresses to more than its 2 cells" },
        { "[" + string.Join(",", Enumerable.Range(1, 5).Select(i => $$"""{ "type": "tilelayer", "id": {{i}}, "name": "L{{i}}", "width": 1000, "height": 1000, "encoding": "base64", "compression": "zlib", "data": "{{Base64Zlib(new uint[1_000_000])}}" }""")) + "]", "more than 4,000,000 cells" },
        { """[ { "type": "objectgroup", "id": 1, "name": "O", "objects": [ """ + string.Join(",", Enumerable.Range(1, 5001).Select(i => $$"""{ "id": {{i}} }""")) + " ] } ]", "more than 5,000 objects" },
        { """[ { "type": "objectgroup", "id": 1, "name": "O", "objects": [ { "id": 1, "x": 1e39, "y": 0 } ] } ]""", "not a finite number" },
    };

    [Theory]
    [MemberData(nameof(OversizedMaps))]
    public void MapsPastTheLimitsAreRefusedBeforeTheyAreReadOut(string layers, string expected)
    {
        // The third row passes the limit for a single layer, so the reader has to keep a running
        // total across layers.
        var e = Assert.Throws<TiledFormatException>(() => TiledMapReader.Parse(Map(layers), "huge.tmj", "."));

        Assert.StartsWith("huge.tmj:", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
