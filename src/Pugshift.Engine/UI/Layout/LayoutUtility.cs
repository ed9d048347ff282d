using System.Numerics;

namespace Pugshift.Engine.UI;

/// <summary>
/// The preferred size of an element for layout: a layout element's override, else its layout
/// group's content size, else its graphic's (text, sprite), else its current size.
/// </summary>
public static class LayoutUtility
{
    public static Vector2 GetPreferredSize(RectTransform rt)
    {
        UiParts parts = UiParts.Of(rt.gameObject);
        Vector2 current = rt.rect.Size;
        Vector2 size = current;
        if (parts.Group is { } group)
        {
            size = group.PreferredSize(rt);
        }
        else if (parts.Graphic is { } graphic && graphic.TryGetPreferredSize(current.X, out Vector2 wanted))
        {
            size = wanted;
        }

        if (parts.Element is { } element)
        {
            size = new Vector2(element.preferredWidth >= 0f ? element.preferredWidth : size.X, element.preferredHeight >= 0f ? element.preferredHeight : size.Y);
        }

        return size;
    }
}
