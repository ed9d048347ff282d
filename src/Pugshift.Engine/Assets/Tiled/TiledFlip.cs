/*
 * Combinable bits for a cell's flips: Horizontal with Diagonal is 5.
 */
namespace Pugshift.Engine.Assets.Tiled;

[Flags]
public enum TiledFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
}
