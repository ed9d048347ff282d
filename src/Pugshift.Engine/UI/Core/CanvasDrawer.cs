using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Draws a canvas tree in hierarchy order (parents under children, earlier siblings under later
/// ones), multiplying canvas-group alphas and clipping under rect masks. A canvas nested inside
/// is left to draw itself in its own sort order.
/// </summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, DrawList list) => DrawNode(canvas.gameObject, list, 1f, isCanvas: true);

    private static void DrawNode(GameObject go, DrawList list, float alpha, bool isCanvas)
    {
        UiParts parts = UiParts.Of(go);
        if (parts.Rect is null || (!isCanvas && parts.Canvas is not null))
        {
            return;
        }

        if (parts.CanvasGroup is { } group)
        {
            alpha *= group.alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (parts.Graphic is { } graphic)
        {
            try
            {
                graphic.Draw(list, alpha);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Drawing {graphic.GetType().Name} of '{go.name}'");
            }
        }

        IReadOnlyList<Transform> children = go.transform.Children;
        if (children.Count == 0)
        {
            return;
        }

        bool clipped = parts.Mask is not null;
        if (clipped)
        {
            parts.Mask!.PushClip(list);
        }

        try
        {
            for (int i = 0; i < children.Count; i++)
            {
                GameObject child = children[i].gameObject;
                if (child.activeSelf)
                {
                    DrawNode(child, list, alpha, isCanvas: false);
                }
            }
        }
        finally
        {
            if (clipped)
            {
                list.PopClip();
            }
        }
    }
}
