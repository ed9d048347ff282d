namespace Pugshift.Engine.Assets.Tiled;

/// <summary>A tileset: one image cut into a grid, or a collection of single-image tiles.</summary>
public sealed class TiledTileset
{
    public required uint FirstGid { get; init; }

    public required string Name { get; init; }

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    public int TileCount { get; init; }

    public int Columns { get; init; }

    public int Margin { get; init; }

    public int Spacing { get; init; }

    /// <summary>The sheet image, as written in the file (relative to the tileset's own file).</summary>
    public string? Image { get; init; }

    /// <summary>Folder of the file that defined the tileset, so relative image paths resolve.</summary>
    public string BaseDirectory { get; init; } = string.Empty;

    public IReadOnlyDictionary<int, TiledTile> Tiles { get; init; } = new Dictionary<int, TiledTile>();

    public bool Contains(uint gid) => gid >= FirstGid && gid < FirstGid + (uint)Math.Max(TileCount, Tiles.Count == 0 ? 0 : Tiles.Keys.Max() + 1);

    public TiledTile? Tile(uint gid) => Tiles.GetValueOrDefault((int)(gid - FirstGid));
}
