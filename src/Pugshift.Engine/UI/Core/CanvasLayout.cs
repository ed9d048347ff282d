using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// One layout pass over a canvas tree, top-down: each element first fits its own size (content
/// size fitter), then is placed in its parent (its transform's local position), then its layout
/// group arranges its children, then the children do the same. Runs before input and before drawing.
/// </summary>
internal static class CanvasLayout
{
    public static void Update(Canvas canvas)
    {
        RenderWorld world = RenderWorld.Current;
        canvas.FitToScreen(world.ScreenWidth, world.ScreenHeight, world.UiScale);
        RectTransform root = canvas.rectTransform;
        Layout(root, default, isRoot: true);
    }

    /// <summary>Lays out one subtree at once, in its parent's current rectangle.</summary>
    public static void Rebuild(RectTransform rt)
    {
        RectTransform? parent = rt.parentRect;
        Layout(rt, parent?.rect ?? default, isRoot: parent is null);
    }

    private static void Layout(RectTransform rt, Rect parentRect, bool isRoot)
    {
        GameObject go = rt.gameObject;
        UiParts parts = UiParts.Of(go);
        parts.Fitter?.Fit(rt);
        if (!isRoot)
        {
            rt.ApplyPlacement(parentRect);
        }

        Rect own = rt.rect;
        parts.Group?.Arrange(rt, own);
        IReadOnlyList<Transform> children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf && child.GetComponent<RectTransform>() is { } childRect)
            {
                Layout(childRect, own, isRoot: false);
            }
        }
    }
}
