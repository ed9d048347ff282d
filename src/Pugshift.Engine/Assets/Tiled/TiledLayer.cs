namespace Pugshift.Engine.Assets.Tiled;

/// <summary>
/// A layer of a map. Tile layers hold one global tile id per cell (0 = empty), row by row from
/// the top; object layers hold objects; groups hold layers.
/// </summary>
public sealed class TiledLayer
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    public required TiledLayerKind Kind { get; init; }

    public string Class { get; init; } = string.Empty;

    public bool Visible { get; init; } = true;

    public float Opacity { get; init; } = 1f;

    public float OffsetX { get; init; }

    public float OffsetY { get; init; }

    public TiledProperties Properties { get; init; } = TiledProperties.Empty;

    /// <summary>Tile layers: the covered area in cells (infinite maps may start at negative cells).</summary>
    public int StartX { get; init; }

    public int StartY { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>Tile layers: global ids, flip flags already removed, Width × Height entries.</summary>
    public uint[] Tiles { get; init; } = [];

    /// <summary>Tile layers: the flip flags of each cell (Tiled's top bits), kept apart from the ids.</summary>
    public TiledFlip[] Flips { get; init; } = [];

    public IReadOnlyList<TiledObject> Objects { get; init; } = [];

    public IReadOnlyList<TiledLayer> Layers { get; init; } = [];

    public string? Image { get; init; }

    /// <summary>The tile id at a cell of the map, 0 when empty or outside the layer.</summary>
    public uint TileAt(int cellX, int cellY)
    {
        int x = cellX - StartX;
        int y = cellY - StartY;
        return x < 0 || y < 0 || x >= Width || y >= Height ? 0 : Tiles[(y * Width) + x];
    }
}
