/*
 * Names the four directions in which a navigation step can move the selection.
 */
namespace Pugshift.Engine.UI;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
