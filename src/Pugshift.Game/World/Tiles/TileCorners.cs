namespace Pugshift.Game.World.Tiles;

/// <summary>A tile's inner corners: both sides beside the corner are ground, the diagonal cell is not.</summary>
[Flags]
public enum TileCorners
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 4,
    BottomRight = 8,
}
