using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>The tile sprites and fill colour of one dimension's platforms as seen from one world.</summary>
[Serializable]
public sealed class TileData
{
    public ResourcesObject Corner = new();
    public ResourcesObject Edge = new();
    public ResourcesObject ThinEnd = new();
    public ResourcesObject ThinMiddle = new();
    public ResourcesObject Wall = new();
    public Color FillTileColor = Color.White;
    public WorldDimension WorldDimension;
    public WorldDimension Dimension;
}
