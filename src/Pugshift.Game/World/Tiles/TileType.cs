namespace Pugshift.Game.World.Tiles;

/// <summary>Which of a <see cref="TileCategory"/>'s sets a tile takes its art from.</summary>
public enum TileType
{
    One,
    Two,
    Three,
}
