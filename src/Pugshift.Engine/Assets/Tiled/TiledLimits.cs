namespace Pugshift.Engine.Assets.Tiled;

/// <summary>
/// How big a map may be. A file past these is refused at once with a message, instead of
/// taking minutes and gigabytes to read or build (levels today use a few thousand cells and objects).
/// </summary>
public static class TiledLimits
{
    /// <summary>Bytes of a map or tileset file.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Cells of one tile layer (or chunk): 10,000 x 100, say.</summary>
    public const int MaxLayerCells = 1_000_000;

    /// <summary>Cells of all tile layers of a map together.</summary>
    public const int MaxMapCells = 4_000_000;

    /// <summary>Objects of all object layers of a map together.</summary>
    public const int MaxObjects = 5_000;
}
