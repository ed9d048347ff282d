namespace Pugshift.Game.World.Tiles;

/// <summary>The sides of a tile with no ground of its block beyond them.</summary>
[Flags]
public enum TileSides
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
}
