using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>The authored art set that level objects draw from: wide platform sprites, backdrop and tiles.</summary>
[Serializable]
public sealed class LevelAssetFiles
{
    public ResourcesObject NeutralWide = new();
    public ResourcesObject AWide1 = new();
    public ResourcesObject BWide1 = new();
    public ResourcesObject AWide2 = new();
    public ResourcesObject BWide2 = new();
    public ResourcesObject InGameBackground = new();
    public TileData[] Tiles = [];

    /// <summary>The first tile set for that pair of dimensions, or an empty white one.</summary>
    public TileData GetTileData(WorldDimension worldDimension, WorldDimension dimension)
    {
        foreach (TileData tiles in Tiles)
        {
            if (tiles.WorldDimension == worldDimension && tiles.Dimension == dimension)
            {
                return tiles;
            }
        }

        return new TileData();
    }
}
