using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>The tints of a control's states and how long a change fades (unscaled seconds).</summary>
public readonly record struct ColorBlock(Color normalColor, Color selectedColor, Color pressedColor, Color disabledColor, float fadeDuration)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.85f, 0.92f, 1f),
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f),
        0.1f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Selected => selectedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
