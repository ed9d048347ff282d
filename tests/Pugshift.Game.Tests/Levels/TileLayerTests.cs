/*
 * Builds level maps in a headless runner and compares the tiles that are drawn with the cells that
 * were painted. The shipped maps are checked cell by cell for coverage and art, and two small JSON
 * maps pin down shapes, flips, opacity and how floors join across dimensions. The last test puts a
 * camera over a real level and counts draw commands. Map data lists rows from the top while the
 * tilemaps count them from the bottom, which matters for every cell named here. DrawnAt, ShapeAt
 * and Key turn a drawn cell into something that can be compared.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Tiles;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Tests.Levels;

/// <summary>How a level map's tile layers are built: floors as blocks of their world's art, other layers as one tilemap each.</summary>
public class TileLayerTests
{
    /// <summary>
    /// Each map file is paired with the world whose art folder its floors must use.
    /// </summary>
    public static TheoryData<string, string> ShippedMaps => new()
    {
        { "Lab1.tmj", "lab" }, { "Lab2.tmj", "lab" }, { "Lab3.tmj", "lab" }, { "Lab4.tmj", "lab" }, { "Lab5.tmj", "lab" }, { "Lab6.tmj", "lab" },
        { "Steam1.tmj", "steam" }, { "Steam2.tmj", "steam" }, { "Steam3.tmj", "steam" }, { "Steam4.tmj", "steam" }, { "Steam5.tmj", "steam" }, { "Steam6.tmj", "steam" },
        { "Prehistoric1.tmj", "prehistoric" }, { "Prehistoric3.tmj", "prehistoric" }, { "Prehistoric6.tmj", "prehistoric" },
        { "Meowtopia1.tmj", "meowtopia" }, { "Meowtopia2.tmj", "meowtopia" }, { "Meowtopia3.tmj", "meowtopia" },
        { "Meowtopia4.tmj", "meowtopia" }, { "Meowtopia5.tmj", "meowtopia" }, { "Meowtopia6.tmj", "meowtopia" },
    };

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void EveryFloorCellIsDrawnOnceInItsCellByABlockWithItsWorldsArtAndNoObjectPerTile(string file, string world)
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", file));
        Transform level = LevelMapBuilder.Build(map).transform;
        run.RunFrames(1);
        // Gives the world position of a painted cell straight from the map, independently of the
        // blocks, so the two sides of the comparison do not share their arithmetic.
        var space = new MapSpace(map);

        int floors = 0;
        foreach (TiledLayer layer in map.AllLayers().Where(l => l.Kind == TiledLayerKind.Tiles))
        {
            if (!DimensionRules.Floors.Contains(layer.Name))
            {
                continue;
            }

            floors++;
            GameObject layerObject = level.Find(layer.Name)!.gameObject;
            // The layer object carries the layer named after the floor, while the blocks under it
            // stay on layer 0.
            Assert.Equal(LayerMask.NameToLayer(layer.Name), layerObject.layer);
            Assert.Empty(layerObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
            // Shared ground starts in A's art; each dimension's own always shows its own.
            string dimensionFolder = layer.Name == DimensionRules.FloorB ? "dimension_b" : "dimension_a";

            // Collects the centre of every drawn tile in this floor across all its blocks, so
            // overlapping blocks are caught as well as duplicates within one.
            var drawn = new HashSet<(int, int)>();
            LevelBlock[] blocks = layerObject.GetComponentsInChildren<LevelBlock>(includeInactive: true);
            foreach (LevelBlock block in blocks)
            {
                Assert.Same(layerObject.transform, block.transform.parent);
                Assert.Equal(0, block.gameObject.layer); // drawn whatever the camera's dimension culling
                Assert.True(block.CompareTag("Floor"));
                TilemapRenderer tiles = block.Renderer;
                Assert.Equal(block.Tiles.Count, tiles.tileCount);
                foreach (LevelTile tile in block.Tiles)
                {
                    Sprite sprite = tiles.GetTile(tile.Column, tile.Row)!;
                    var texture = (Texture2D)sprite.texture;
                    Assert.False(texture.isPlaceholder);
                    // Backslashes are turned round first, so the path compares the same on
                    // Windows.
                    Assert.EndsWith($"worlds/{world}/tiles/{dimensionFolder}/{tile.Shape.ArtPath}.png", texture.filePath!.Replace('\\', '/'), StringComparison.Ordinal);
                    // The tile's centre in the world: with an origin of (10, 2), cells of size 1
                    // and an anchor of one half, column 3 of row 1 lies at (13.5, 3.5).
                    Vector2 centre = tiles.origin + ((new Vector2(tile.Column, tile.Row) + tiles.tileAnchor) * tiles.cellSize);
                    // Add returns false for a centre that is already in the set, which means the
                    // cell is drawn twice.
                    Assert.True(drawn.Add(Key(centre)), $"{layer.Name} of {file} draws {centre} twice");
                }

                // The bounds culling reads: the box of the block's cells.
                Bounds bounds = tiles.bounds;
                Assert.Equal(tiles.columns * tiles.cellSize.X, bounds.Size.X, 4);
                Assert.Equal(tiles.rows * tiles.cellSize.Y, bounds.Size.Y, 4);
            }

            var painted = new HashSet<(int, int)>();
            for (int row = 0; row < layer.Height; row++)
            {
                for (int column = 0; column < layer.Width; column++)
                {
                    // Tiles are stored row by row: in a layer 100 wide, column 5 of row 2 is at
                    // index 205. An id of 0 is an empty cell.
                    uint gid = layer.Tiles[(row * layer.Width) + column];
                    // Spikes may be painted on a floor layer but are not part of its blocks, so
                    // they are left out of the expected cells.
                    if (gid != 0 && !SpikeTiles.IsSpike(map, gid))
                    {
                        // A layer need not begin at the map's first cell, so its start is added
                        // before the cell is placed.
                        Vector3 centre = space.CellCentre(column + layer.StartX, row + layer.StartY, map.TileWidth, map.TileHeight);
                        painted.Add(Key(new Vector2(centre.X, centre.Y)));
                    }
                }
            }

            // Set equality works both ways: it fails for a painted cell that is not drawn and for
            // a drawn one that was never painted.
            Assert.True(painted.SetEquals(drawn), $"{layer.Name} of {file}: {painted.Count} cells painted (spikes aside), {drawn.Count} drawn, not the same");
            // Blocks must hold at least four cells on average, so 400 painted cells allow 100
            // blocks at most. This is what rules out a block per tile.
            Assert.InRange(blocks.Length, 1, painted.Count / 4);
        }

        // Without this a map whose floor names match no rule would skip the whole loop and pass.
        Assert.True(floors > 0);
    }

    [Fact]
    public void DecorationLayersKeepTheirPaintedTilesAndFlipsWhileFloorsTakeTheirShapeAndOpacity()
    {
        // Tiled keeps flips in the top bits of a tile id: the highest bit is horizontal, the next
        // one vertical.
        const uint FlipH = 0x80000000, FlipV = 0x40000000;
        string json = $$"""
            { "type": "map", "orientation": "orthogonal", "width": 4, "height": 3, "tilewidth": 32, "tileheight": 32,
              "properties": [ { "name": "killY", "type": "int", "value": -5 }, { "name": "world", "type": "string", "value": "steam" } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [
                { "type": "tilelayer", "id": 1, "name": "FloorB", "width": 4, "height": 3, "opacity": 0.5,
                  "data": [0, 0, 0, 0,  0, {{9 | FlipH}}, {{10 | FlipV}}, 0,  9, 9, 9, 1] },
                { "type": "tilelayer", "id": 2, "name": "Hidden", "width": 4, "height": 3, "visible": false,
                  "data": [1, 1, 1, 1,  0, 0, 0, 0,  0, 0, 0, 0] },
                { "type": "tilelayer", "id": 3, "name": "Clouds", "width": 4, "height": 3,
                  "data": [17, 0, 0, {{17 | FlipH | FlipV}},  0, 0, 0, 0,  0, 0, 0, 0] },
                { "type": "objectgroup", "id": 4, "name": "Markers", "objects": [
                  { "id": 1, "type": "LevelProp", "x": 16, "y": 64, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
                  { "id": 2, "type": "LevelProp", "x": 100, "y": 64, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
            """;
        using var run = new HeadlessRunner();
        Transform level = LevelMapBuilder.Build(TiledMapReader.Parse(json, "flips.tmj", Path.Combine(ContentRoot.Path, "levels"))).transform;
        run.RunFrames(1);

        // The floor is one block, its pictures from the shape whatever was painted or flipped.
        GameObject floorB = level.Find("FloorB")!.gameObject;
        // Floors carry the dimension tint; the cloud layer below must not.
        Assert.NotNull(floorB.GetComponent<FloorDimensionTint>());
        LevelBlock block = Assert.Single(floorB.GetComponentsInChildren<LevelBlock>());
        TilemapRenderer floor = block.Renderer;
        // The layer's opacity of 0.5 ends up as the alpha of the renderer's colour.
        Assert.Equal(0.5f, floor.color.A);
        // The painted top row is empty, so the block covers only the lower two of the three rows,
        // with 2 + 4 = 6 tiles.
        Assert.Equal((4, 2, 6), (floor.columns, floor.rows, floor.tileCount));
        // Column 1 of the upper row was painted with a horizontal flip, which a floor drops.
        Assert.Equal(TileFlip.None, floor.GetFlip(1, 1));
        // The upper row fills columns 1 and 2 only, so this cell has nothing above it or to its
        // left and becomes a top-left corner.
        Assert.Equal("corner/type_1/top-left", ShapeAt(block, 1, 1));
        Assert.Equal("thin/end/type_1/left", ShapeAt(block, 0, 0));
        // Has floor above and on both sides, but none diagonally up and to the left, hence the
        // inner corner.
        Assert.Equal("corner/type_2/bottom-inner-tl", ShapeAt(block, 1, 0));
        // Painted with tile 1 where its neighbours have 9, yet it gets the end piece its position
        // calls for.
        Assert.Equal("thin/end/type_2/right", ShapeAt(block, 3, 0));
        Assert.Contains("steam/tiles/dimension_b/", ((Texture2D)floor.GetTile(1, 1)!.texture).filePath!.Replace('\\', '/'), StringComparison.Ordinal);

        GameObject hidden = level.Find("Hidden")!.gameObject;
        // An invisible layer keeps its object, so it can still be found by name, but nothing is
        // built under it.
        Assert.Equal(0, hidden.transform.childCount);
        Assert.Null(hidden.GetComponentInChildren<TilemapRenderer>(includeInactive: true));

        GameObject clouds = level.Find("Clouds")!.gameObject;
        Assert.Equal(0, clouds.layer);
        Assert.Null(clouds.GetComponent<FloorDimensionTint>());
        TilemapRenderer cloudTiles = clouds.GetComponentInChildren<TilemapRenderer>()!;
        Assert.Equal(LevelMapBuilder.TilesName, cloudTiles.name);
        Assert.Equal(2, cloudTiles.tileCount);
        // Row 2 is the top row of the three-row map. Comparing the sprite's rectangle with the one
        // for tile 17 shows that the painted picture itself is kept.
        Assert.Equal(new TileSprites(TiledMapReader.Parse(json, "flips.tmj", Path.Combine(ContentRoot.Path, "levels"))).For(17)!.rect, cloudTiles.GetTile(0, 2)!.rect);
        Assert.Equal(TileFlip.None, cloudTiles.GetFlip(0, 2));
        // Both flip bits were set on this cell and both must survive, unlike on the floor above.
        Assert.Equal(TileFlip.Horizontal | TileFlip.Vertical, cloudTiles.GetFlip(3, 2));
    }

    [Fact]
    public void FloorsThatAreSolidTogetherJoinWithoutAnEdgeAndSharedGroundReshapesAtASwitch()
    {
        // One row: FloorA, then shared ground, then FloorB, all at the same height.
        const string Json = """
            { "type": "map", "orientation": "orthogonal", "width": 8, "height": 2, "tilewidth": 32, "tileheight": 32,
              "properties": [ { "name": "killY", "type": "int", "value": -5 } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [
                { "type": "tilelayer", "id": 1, "name": "FloorA", "width": 8, "height": 2, "data": [0, 0, 0, 0, 0, 0, 0, 0,  1, 1, 1, 0, 0, 0, 0, 0] },
                { "type": "tilelayer", "id": 2, "name": "Floor", "width": 8, "height": 2, "data": [0, 0, 0, 0, 0, 0, 0, 0,  0, 0, 0, 17, 17, 17, 0, 0] },
                { "type": "tilelayer", "id": 3, "name": "FloorB", "width": 8, "height": 2, "data": [0, 0, 0, 0, 0, 0, 0, 0,  0, 0, 0, 0, 0, 0, 9, 9] },
                { "type": "objectgroup", "id": 4, "name": "Markers", "objects": [
                  { "id": 1, "type": "LevelProp", "x": 16, "y": 32, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
                  { "id": 2, "type": "LevelProp", "x": 240, "y": 32, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
            """;
        // FloorA fills map columns 0 to 2, Floor 3 to 5 and FloorB 6 and 7, and the columns in the
        // table count from each block's own left end. So column 0 of Floor touches FloorA: it is a
        // middle piece in A, where both are solid, and a left end in B, where FloorA is not.
        // Column 2 of Floor mirrors this against FloorB.
        const string Left = "thin/end/type_1/left", Middle = "thin/middle/middle", Right = "thin/end/type_2/right";
        // Floor, cell of its block: the picture in A, then in B. The dimensions' own floors keep
        // their shape as the other's ghost: they are solid with the shared ground only in their own.
        (string Floor, int Column, string InA, string InB)[] cells =
        [
            ("FloorA", 0, Left, Left), ("FloorA", 2, Middle, Middle),
            ("Floor", 0, Middle, Left), ("Floor", 1, Middle, Middle), ("Floor", 2, Right, Middle),
            ("FloorB", 0, Middle, Middle), ("FloorB", 1, Right, Right),
        ];
        using var run = new HeadlessRunner();
        Transform level = LevelMapBuilder.Build(TiledMapReader.Parse(Json, "joins.tmj", Path.Combine(ContentRoot.Path, "levels"))).transform;
        run.RunFrames(1);

        // Whole lists are compared, each entry carrying its floor and column, so a failure shows
        // which cell has the wrong picture.
        Assert.Equal(cells.Select(c => (c.Floor, c.Column, c.InA)), cells.Select(c => (c.Floor, c.Column, DrawnAt(level, c.Floor, c.Column, "a"))));
        // No frame is run after this, so the shared ground has to take its new shape and art as
        // the switch begins.
        DimensionState.Of(EngineRuntime.Current).BeginSwitchTo(WorldDimension.B);
        Assert.Equal(cells.Select(c => (c.Floor, c.Column, c.InB)), cells.Select(c => (c.Floor, c.Column, DrawnAt(level, c.Floor, c.Column, "b"))));
    }

    [Fact]
    public void ACameraOverSteam6DrawsOnlyTheTilesInItsViewAndNothingOfTheBlocksOutsideIt()
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", "Steam6.tmj"));
        Transform level = LevelMapBuilder.Build(map).transform;
        var cameraObject = new GameObject("Main Camera");
        // Well inside the level, so there are blocks to cull on both sides of the view.
        cameraObject.transform.position = new Vector3(61.3f, 6f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        // The orthographic size is half the view's height, so the camera sees 11 units from bottom
        // to top.
        camera.orthographicSize = 5.5f;

        // The draw list read below is filled by running a frame with the camera in place.
        run.RunFrames(1);

        // Viewport (0, 0) is the bottom left corner of the view and (1, 1) the top right.
        Vector3 min = camera.ViewportToWorldPoint(Vector3.Zero), max = camera.ViewportToWorldPoint(Vector3.One);
        var view = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        TilemapRenderer[] layers = level.GetComponentsInChildren<TilemapRenderer>();
        int drawn = 0, idle = 0;
        foreach (TilemapRenderer tiles in layers)
        {
            int inView = 0;
            for (int row = 0; row < tiles.rows; row++)
            {
                for (int column = 0; column < tiles.columns; column++)
                {
                    Vector2 corner = tiles.origin + (new Vector2(column, row) * tiles.cellSize);
                    // Empty cells inside a block have no tile and so must not cost a draw command.
                    if (tiles.GetTile(column, row) is not null && view.Overlaps(new Rect(corner.X, corner.Y, tiles.cellSize.X, tiles.cellSize.Y)))
                    {
                        inView++;
                    }
                }
            }

            int commands = 0;
            foreach (DrawCommand c in DrawList.Current.Commands)
            {
                // Commands are matched to their renderer by reference, so each block is held to
                // its own count and a surplus in one cannot hide a gap in another.
                commands += ReferenceEquals(c.Owner, tiles) ? 1 : 0;
            }

            // One command for each tile in view and none for the rest. A block entirely outside
            // the view has inView 0 and must draw nothing.
            Assert.Equal(inView, commands);
            drawn += commands;
            idle += commands == 0 ? 1 : 0;
        }

        // Guards against a view with no tiles in it, where every count above would agree at zero.
        Assert.True(drawn > 0);
        // More than half of the tilemaps must be idle, which shows that the level is split finely
        // enough for culling to pay.
        Assert.True(idle > layers.Length / 2, $"{idle} of {layers.Length} blocks draw nothing");
        int tilesInLevel = layers.Sum(l => l.tileCount);
        Assert.True(drawn < tilesInLevel / 2, $"{drawn} of {tilesInLevel} tiles drawn");
    }

    /// <summary>The picture drawn in a one-row floor's cell, checked to be the tile's shape in the art of dimension <paramref name="dimension"/>.</summary>
    private static string DrawnAt(Transform level, string floor, int column, string dimension)
    {
        // Requires a single block for the floor, because the column is counted within that block.
        LevelBlock block = Assert.Single(level.Find(floor)!.GetComponentsInChildren<LevelBlock>());
        string file = ((Texture2D)block.Renderer.GetTile(column, 0)!.texture).filePath!.Replace('\\', '/');
        // The dimensions' own floors always use their own art; only shared ground follows the
        // dimension passed in.
        string folder = floor switch { "FloorA" => "a", "FloorB" => "b", _ => dimension };
        Assert.EndsWith($"/dimension_{folder}/{ShapeAt(block, column, 0)}.png", file, StringComparison.Ordinal);
        return ShapeAt(block, column, 0);
    }

    /// <summary>
    /// Rows count from the bottom of the block. Single throws if the cell is empty or listed twice,
    /// so a wrong cell cannot pass unnoticed.
    /// </summary>
    private static string ShapeAt(LevelBlock block, int column, int row) =>
        block.Tiles.Single(t => t.Column == column && t.Row == row).Shape.ArtPath;

    /// <summary>
    /// Rounds to thousandths, so 13.5 becomes 13500. Centres worked out by different routes can
    /// differ by a float's last digits and would not match in a set otherwise.
    /// </summary>
    private static (int, int) Key(Vector2 centre) => ((int)MathF.Round(centre.X * 1000f), (int)MathF.Round(centre.Y * 1000f));
}
