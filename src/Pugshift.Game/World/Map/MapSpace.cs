using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.World.Map;

/// <summary>
/// Converts map pixels (y down from the map's top) to world units (y up from its bottom-left),
/// one tile being <see cref="LevelEditor.TileSize"/> units.
/// </summary>
public readonly struct MapSpace(TiledMap map)
{
    public float UnitsPerPixelX { get; } = LevelEditor.TileSize / Math.Max(1, map.TileWidth);

    public float UnitsPerPixelY { get; } = LevelEditor.TileSize / Math.Max(1, map.TileHeight);

    public float TopPixels { get; } = map.Height * map.TileHeight;

    public Vector3 ToWorld(float pixelX, float pixelY, float z = 0f) =>
        new(pixelX * UnitsPerPixelX, (TopPixels - pixelY) * UnitsPerPixelY, z);

    /// <summary>The world centre of a cell (column, row from the top).</summary>
    public Vector3 CellCentre(float column, float row, float tileWidth, float tileHeight, float z = 0f) =>
        ToWorld((column + 0.5f) * tileWidth, (row + 0.5f) * tileHeight, z);
}
