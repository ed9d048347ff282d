namespace Pugshift.Engine.UI;

/// <summary>Lays out a subtree at once instead of waiting for the next frame's pass.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        CanvasLayout.Rebuild(rect);
    }
}
