using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Finds the top-most element under a screen point: canvases top-most first, inside each the
/// children before their parent and later siblings before earlier ones (the reverse of drawing).
/// Only graphics with <see cref="Graphic.raycastTarget"/> take the point, and only where their
/// hit test agrees; nothing outside a <see cref="RectMask"/> or under a canvas group that does not
/// block raycasts can be hit.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(UiSystem system, Vector2 screenPoint)
    {
        foreach (Canvas canvas in system.CanvasesTopFirst())
        {
            if (!canvas.isActiveAndEnabled)
            {
                continue;
            }

            Vector2 world = canvas.ScreenToWorld(screenPoint);
            if (float.IsNaN(world.X))
            {
                continue;
            }

            GameObject? hit = Visit(canvas.gameObject, world, isCanvas: true);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Visit(GameObject go, Vector2 world, bool isCanvas)
    {
        UiParts parts = UiParts.Of(go);
        if (parts.Rect is null || (!isCanvas && parts.Canvas is not null) || parts.CanvasGroup is { blocksRaycasts: false })
        {
            return null;
        }

        if (parts.Mask is { } mask && !mask.Contains(world))
        {
            return null;
        }

        IReadOnlyList<Transform> children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf && Visit(child, world, isCanvas: false) is { } hit)
            {
                return hit;
            }
        }

        if (parts.Graphic is { raycastTarget: true } graphic)
        {
            Vector2 local = parts.Rect.WorldToLocal(world);
            if (parts.Rect.rect.Contains(local) && graphic.HitTest(local))
            {
                return go;
            }
        }

        return null;
    }
}
