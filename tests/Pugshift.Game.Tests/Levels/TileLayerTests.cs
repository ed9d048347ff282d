using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Tests.Levels;

/// <summary>How a level map's tile layers are built: one tilemap renderer each, placed where the tiles were.</summary>
public class TileLayerTests
{
    public static TheoryData<string> ShippedMaps => ["Lab1.tmj", "Lab2.tmj", "Lab3.tmj", "Lab4.tmj", "Steam1.tmj", "Steam2.tmj"];

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void EveryTileLayerIsOneTilemapRendererWithItsTilesInTheirCellsAndNoObjectPerTile(string file)
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", file));
        Transform level = LevelMapBuilder.Build(map).transform;
        var space = new MapSpace(map);
        var sprites = new TileSprites(map);
        List<TiledLayer> layers = [.. map.AllLayers()];

        int tileLayers = 0;
        for (int i = 0; i < layers.Count; i++)
        {
            TiledLayer layer = layers[i];
            if (layer.Kind != TiledLayerKind.Tiles)
            {
                continue;
            }

            tileLayers++;
            GameObject layerObject = level.Find(layer.Name)!.gameObject;
            int expectedLayer = DimensionRules.Floors.Contains(layer.Name) ? LayerMask.NameToLayer(layer.Name) : 0;
            Assert.Equal(expectedLayer, layerObject.layer);
            Assert.Empty(layerObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));

            TilemapRenderer tiles = Assert.Single(layerObject.GetComponentsInChildren<TilemapRenderer>(includeInactive: true));
            Assert.Equal(LevelMapBuilder.TilesName, tiles.name);
            Assert.Same(layerObject.transform, tiles.transform.parent);
            Assert.Equal(0, tiles.transform.childCount);
            Assert.Equal(0, tiles.gameObject.layer);
            Assert.Equal((layers.Count - i) * 0.01f, tiles.transform.position.Z);
            Assert.Equal(Color.White.WithAlpha(layer.Opacity), tiles.color);

            int count = 0;
            for (int row = 0; row < layer.Height; row++)
            {
                for (int column = 0; column < layer.Width; column++)
                {
                    uint gid = layer.Tiles[(row * layer.Width) + column];
                    int flippedRow = layer.Height - 1 - row;
                    Sprite? expected = gid == 0 ? null : sprites.For(gid);
                    Assert.Equal(expected?.rect, tiles.GetTile(column, flippedRow)?.rect);
                    Assert.Equal(expected?.texture, tiles.GetTile(column, flippedRow)?.texture);
                    if (expected is not null)
                    {
                        count++;
                        // The cell centre is where the tile's own object used to stand.
                        Vector3 centre = space.CellCentre(column + layer.StartX, row + layer.StartY, map.TileWidth, map.TileHeight);
                        Vector2 cell = tiles.origin + ((new Vector2(column, flippedRow) + tiles.tileAnchor) * tiles.cellSize);
                        Assert.Equal(new Vector2(centre.X, centre.Y), cell);
                    }
                }
            }

            Assert.Equal(count, tiles.tileCount);
            Assert.True(count > 0, $"{layer.Name} of {file} has no tiles");
        }

        Assert.True(tileLayers > 0);
        Assert.Equal(tileLayers, level.GetComponentsInChildren<TilemapRenderer>(includeInactive: true).Length);
    }

    [Fact]
    public void FlipsOpacityHiddenAndDecorationLayersCarryOverToTheTilemaps()
    {
        const uint FlipH = 0x80000000, FlipV = 0x40000000;
        string json = $$"""
            { "type": "map", "orientation": "orthogonal", "width": 4, "height": 3, "tilewidth": 32, "tileheight": 32,
              "properties": [ { "name": "killY", "type": "int", "value": -5 } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [
                { "type": "tilelayer", "id": 1, "name": "FloorB", "width": 4, "height": 3, "opacity": 0.5,
                  "data": [0, 0, 0, 0,  0, {{9 | FlipH}}, {{10 | FlipV}}, 0,  9, 9, 9, {{9 | FlipH | FlipV}}] },
                { "type": "tilelayer", "id": 2, "name": "Hidden", "width": 4, "height": 3, "visible": false,
                  "data": [1, 1, 1, 1,  0, 0, 0, 0,  0, 0, 0, 0] },
                { "type": "tilelayer", "id": 3, "name": "Clouds", "width": 4, "height": 3,
                  "data": [17, 0, 0, 17,  0, 0, 0, 0,  0, 0, 0, 0] },
                { "type": "objectgroup", "id": 4, "name": "Markers", "objects": [
                  { "id": 1, "type": "LevelProp", "x": 16, "y": 64, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
                  { "id": 2, "type": "LevelProp", "x": 100, "y": 64, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
            """;
        using var run = new HeadlessRunner();
        Transform level = LevelMapBuilder.Build(TiledMapReader.Parse(json, "flips.tmj", Path.Combine(ContentRoot.Path, "levels"))).transform;

        TilemapRenderer floor = level.Find("FloorB")!.GetComponentInChildren<TilemapRenderer>()!;
        Assert.NotNull(level.Find("FloorB")!.GetComponent<FloorDimensionTint>());
        Assert.Equal(0.5f, floor.color.A);
        Assert.Equal(6, floor.tileCount);
        // Rows count from the bottom: the map's last row is row 0.
        Assert.Equal(TileFlip.None, floor.GetFlip(0, 0));
        Assert.Equal(TileFlip.Horizontal | TileFlip.Vertical, floor.GetFlip(3, 0));
        Assert.Equal(TileFlip.Horizontal, floor.GetFlip(1, 1));
        Assert.Equal(TileFlip.Vertical, floor.GetFlip(2, 1));
        Assert.Null(floor.GetTile(0, 2));
        Assert.NotEqual(floor.GetTile(1, 1)!.rect, floor.GetTile(2, 1)!.rect);

        GameObject hidden = level.Find("Hidden")!.gameObject;
        Assert.Equal(0, hidden.transform.childCount);
        Assert.Null(hidden.GetComponentInChildren<TilemapRenderer>(includeInactive: true));

        GameObject clouds = level.Find("Clouds")!.gameObject;
        Assert.Equal(0, clouds.layer);
        Assert.Null(clouds.GetComponent<FloorDimensionTint>());
        TilemapRenderer cloudTiles = clouds.GetComponentInChildren<TilemapRenderer>()!;
        Assert.Equal(2, cloudTiles.tileCount);
        Assert.NotNull(cloudTiles.GetTile(0, 2));
        Assert.NotNull(cloudTiles.GetTile(3, 2));
    }

    [Fact]
    public void ACameraOverSteam2DrawsOneEntryPerTileLayerAndOnlyTheTilesInItsView()
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", "Steam2.tmj"));
        Transform level = LevelMapBuilder.Build(map).transform;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(61.3f, 6f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.5f;

        run.RunFrames(1);

        Vector3 min = camera.ViewportToWorldPoint(Vector3.Zero), max = camera.ViewportToWorldPoint(Vector3.One);
        var view = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        TilemapRenderer[] layers = level.GetComponentsInChildren<TilemapRenderer>();
        Assert.Equal(3, layers.Length);
        int drawn = 0;
        foreach (TilemapRenderer tiles in layers)
        {
            int inView = 0;
            for (int row = 0; row < tiles.rows; row++)
            {
                for (int column = 0; column < tiles.columns; column++)
                {
                    Vector2 corner = tiles.origin + (new Vector2(column, row) * tiles.cellSize);
                    if (tiles.GetTile(column, row) is not null && view.Overlaps(new Rect(corner.X, corner.Y, tiles.cellSize.X, tiles.cellSize.Y)))
                    {
                        inView++;
                    }
                }
            }

            int commands = 0;
            foreach (DrawCommand c in DrawList.Current.Commands)
            {
                commands += ReferenceEquals(c.Owner, tiles) ? 1 : 0;
            }

            Assert.Equal(inView, commands);
            drawn += commands;
        }

        Assert.True(drawn > 0);
        int tilesInLevel = layers.Sum(l => l.tileCount);
        Assert.True(drawn < tilesInLevel / 2, $"{drawn} of {tilesInLevel} tiles drawn");
    }
}
