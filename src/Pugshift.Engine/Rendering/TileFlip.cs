namespace Pugshift.Engine.Rendering;

/// <summary>How a tilemap cell mirrors its sprite about the sprite's pivot.</summary>
[Flags]
public enum TileFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
