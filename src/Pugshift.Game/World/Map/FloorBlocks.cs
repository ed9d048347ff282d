using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Tiles;

namespace Pugshift.Game.World.Map;

/// <summary>
/// Splits a floor layer into its blocks (shapes of side-by-side painted cells), each one object
/// tagged <see cref="Tag"/> with one tilemap renderer over the block's box, so a level is a few
/// objects whatever its size and culling can skip a block by its renderer's bounds. The painted
/// tile itself does not matter: the shape picks each cell's picture from the world's art, read
/// from the ground solid with the cell (see <see cref="Build"/>), so a dimension's floor and the
/// shared one that meet draw no edge between them.
/// </summary>
internal static class FloorBlocks
{
    /// <summary>The tag of every block object.</summary>
    public const string Tag = "Floor";

    /// <summary>
    /// Builds the blocks of <paramref name="layer"/> under <paramref name="parent"/>; <paramref name="owner"/>
    /// is the floor's dimension (neutral for the shared one). A dimension's floor takes its shape from
    /// that dimension's solid ground, also as the other's ghost; the shared floor has a shape for each
    /// dimension and shows the one of the art it shows.
    /// </summary>
    public static void Build(TiledLayer layer, WorldDimension owner, TiledMap map, MapSpace space, TileArt art, SolidGround solid, Transform parent, float z)
    {
        var seen = new bool[layer.Width * layer.Height];
        var cells = new List<(int X, int Y)>();
        int count = 0;
        for (int start = 0; start < seen.Length; start++)
        {
            if (seen[start] || layer.Tiles[start] == 0)
            {
                continue;
            }

            cells.Clear();
            Flood(layer, start, seen, cells);
            count++;
            BuildBlock(cells, solid, owner, map, space, art, parent, z, layer.Opacity, $"{layer.Name} block {count}");
        }
    }

    /// <summary>Collects the cells (map cell coordinates, rows from the top) side by side with <paramref name="start"/>.</summary>
    private static void Flood(TiledLayer layer, int start, bool[] seen, List<(int X, int Y)> cells)
    {
        var open = new Stack<int>();
        open.Push(start);
        seen[start] = true;
        while (open.Count > 0)
        {
            int index = open.Pop();
            int x = index % layer.Width, y = index / layer.Width;
            cells.Add((layer.StartX + x, layer.StartY + y));
            foreach ((int nx, int ny) in ((int, int)[])[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                int next = (ny * layer.Width) + nx;
                if (nx >= 0 && ny >= 0 && nx < layer.Width && ny < layer.Height && !seen[next] && layer.Tiles[next] != 0)
                {
                    seen[next] = true;
                    open.Push(next);
                }
            }
        }
    }

    private static void BuildBlock(List<(int X, int Y)> cells, SolidGround solid, WorldDimension owner, TiledMap map, MapSpace space, TileArt art, Transform parent, float z, float opacity, string name)
    {
        int minX = cells.Min(c => c.X), maxX = cells.Max(c => c.X);
        int minY = cells.Min(c => c.Y), maxY = cells.Max(c => c.Y);
        var go = new GameObject(name) { tag = Tag };
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, 0f, z);

        TilemapRenderer renderer = go.AddComponent<TilemapRenderer>();
        renderer.cellSize = new Vector2(map.TileWidth * space.UnitsPerPixelX, map.TileHeight * space.UnitsPerPixelY);
        // Map rows count from the top, the renderer's from the bottom: its origin is the block's bottom-left corner.
        Vector3 bottomLeft = space.ToWorld(minX * map.TileWidth, (maxY + 1) * map.TileHeight);
        renderer.origin = new Vector2(bottomLeft.X, bottomLeft.Y);
        renderer.SetSize(maxX - minX + 1, maxY - minY + 1);
        renderer.color = Color.White.WithAlpha(opacity);

        LevelBlock block = go.AddComponent<LevelBlock>();
        block.Art = art;
        bool shared = owner == WorldDimension.Neutral;
        block.DimensionType = shared ? WorldDimension.A : owner;
        foreach ((int x, int y) in cells)
        {
            TileShape inA = ShapeIn(solid, shared ? WorldDimension.A : owner, x, y);
            TileShape inB = shared ? ShapeIn(solid, WorldDimension.B, x, y) : inA;
            block.Add(new LevelTile(x - minX, maxY - y, inA, inB) { IsCorrupted = !shared });
        }

        if (shared)
        {
            go.AddComponent<LevelTileDimensionSwitch>();
        }
        else
        {
            go.AddComponent<LevelBlockDimensionSwitch>();
        }
    }

    // The shape is read with rows upwards, like the renderer's.
    private static TileShape ShapeIn(SolidGround solid, WorldDimension dimension, int x, int y) =>
        TileShape.Of((cx, cy) => solid.IsSolid(dimension, cx, -cy), x, -y);
}
