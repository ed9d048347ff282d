using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// The UI components of one object, found in one walk over its component list (no allocation),
/// for the layout, drawing and pointer passes. Only enabled behaviours count.
/// </summary>
internal struct UiParts
{
    public RectTransform? Rect;
    public Graphic? Graphic;
    public LayoutGroup? Group;
    public ContentSizeFitter? Fitter;
    public LayoutElement? Element;
    public RectMask? Mask;
    public CanvasGroup? CanvasGroup;
    public Canvas? Canvas;

    public static UiParts Of(GameObject go)
    {
        var parts = default(UiParts);
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c is RectTransform rt)
            {
                parts.Rect ??= rt;
                continue;
            }

            if (c is not Behaviour { enabled: true })
            {
                continue;
            }

            switch (c)
            {
                case Graphic g:
                    parts.Graphic ??= g;
                    break;
                case LayoutGroup lg:
                    parts.Group ??= lg;
                    break;
                case ContentSizeFitter f:
                    parts.Fitter ??= f;
                    break;
                case LayoutElement e:
                    parts.Element ??= e;
                    break;
                case RectMask m:
                    parts.Mask ??= m;
                    break;
                case CanvasGroup cg:
                    parts.CanvasGroup ??= cg;
                    break;
                case Canvas cv:
                    parts.Canvas ??= cv;
                    break;
            }
        }

        return parts;
    }

    /// <summary>The object's rectangle, added if it has none yet (every UI component needs one).</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
