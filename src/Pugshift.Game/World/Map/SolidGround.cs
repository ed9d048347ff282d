using Pugshift.Engine.Assets.Tiled;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Map;

/// <summary>
/// The cells each playable dimension stands on: every floor solid there (its own and the shared one)
/// merged into one layer. The colliders are built from it, and a floor tile reads its neighbours
/// here, so ground that is solid together also looks joined.
/// </summary>
internal sealed class SolidGround
{
    private readonly Dictionary<WorldDimension, TiledLayer> _cells = [];

    public SolidGround(IReadOnlyList<TiledLayer> layers)
    {
        foreach (DimensionRule rule in DimensionRules.Playable)
        {
            if (UnionOf([.. layers.Where(l => l.Kind == TiledLayerKind.Tiles && rule.Solid.Contains(l.Name))]) is { } union)
            {
                _cells.Add(rule.Dimension, union);
            }
        }
    }

    /// <summary>The solid cells of <paramref name="dimension"/> (A or B), null when it has none.</summary>
    public TiledLayer? In(WorldDimension dimension) => _cells.GetValueOrDefault(dimension);

    /// <summary>Whether map cell (<paramref name="x"/>, <paramref name="y"/>), rows from the top, is solid in <paramref name="dimension"/>.</summary>
    public bool IsSolid(WorldDimension dimension, int x, int y) => In(dimension)?.TileAt(x, y) is > 0;

    /// <summary>One layer holding a tile wherever any of the given layers has one (null for none).</summary>
    private static TiledLayer? UnionOf(List<TiledLayer> parts)
    {
        if (parts.Count == 0)
        {
            return null;
        }

        int startX = parts.Min(l => l.StartX), startY = parts.Min(l => l.StartY);
        int endX = parts.Max(l => l.StartX + l.Width), endY = parts.Max(l => l.StartY + l.Height);
        int width = endX - startX, height = endY - startY;
        var tiles = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                foreach (TiledLayer part in parts)
                {
                    if (part.TileAt(startX + x, startY + y) != 0)
                    {
                        tiles[(y * width) + x] = 1;
                        break;
                    }
                }
            }
        }

        return new TiledLayer { Id = 0, Name = "Ground", Kind = TiledLayerKind.Tiles, StartX = startX, StartY = startY, Width = width, Height = height, Tiles = tiles };
    }
}
