using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>The sprites a sprite-swap control shows; a state without one shows the normal sprite.</summary>
public readonly record struct SpriteState(Sprite? selectedSprite, Sprite? pressedSprite, Sprite? disabledSprite)
{
    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Selected => selectedSprite,
        SelectionState.Pressed => pressedSprite,
        SelectionState.Disabled => disabledSprite,
        _ => null,
    };
}
