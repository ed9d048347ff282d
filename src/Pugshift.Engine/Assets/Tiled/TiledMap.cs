/*
 * Holds a map once it has been read, with layers kept as a tree and tilesets in file order.
 * AllLayers walks that tree as one sequence, and TilesetFor leads from a cell's gid to the tileset
 * it falls in.
 */
namespace Pugshift.Engine.Assets.Tiled;

/// <summary>An orthogonal Tiled map read from its JSON form (.tmj).</summary>
public sealed class TiledMap
{
    public required string SourceName { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    public bool Infinite { get; init; }

    public string Class { get; init; } = string.Empty;

    public TiledProperties Properties { get; init; } = TiledProperties.Empty;

    public IReadOnlyList<TiledLayer> Layers { get; init; } = [];

    public IReadOnlyList<TiledTileset> Tilesets { get; init; } = [];

    /// <summary>Every layer, groups opened, in drawing order.</summary>
    public IEnumerable<TiledLayer> AllLayers() => Flatten(Layers);

    /// <summary>
    /// Picks the highest FirstGid not above gid, whatever the list order: with tilesets at 1 and
    /// 101, gid 100 gives the first and 101 the second. The tileset's upper end is not checked, and
    /// null means that every FirstGid lies above gid.
    /// </summary>
    public TiledTileset? TilesetFor(uint gid)
    {
        TiledTileset? found = null;
        foreach (TiledTileset t in Tilesets)
        {
            if (t.FirstGid <= gid && (found is null || t.FirstGid > found.FirstGid))
            {
                found = t;
            }
        }

        return found;
    }

    /// <summary>
    /// Yields a group before its children, depth first and lazily.
    /// </summary>
    private static IEnumerable<TiledLayer> Flatten(IEnumerable<TiledLayer> layers)
    {
        foreach (TiledLayer layer in layers)
        {
            yield return layer;
            foreach (TiledLayer inner in Flatten(layer.Layers))
            {
                yield return inner;
            }
        }
    }
}
