/*
 * Names the states by which SpriteState.For picks a sprite; Normal yields none.
 */
namespace Pugshift.Engine.UI;

public enum SelectionState
{
    Normal,
    Selected,
    Pressed,
    Disabled,
}
