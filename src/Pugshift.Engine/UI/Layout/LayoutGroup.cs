using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Base of the layout groups: places the active children with a rectangle (in sibling order,
/// leaving out those whose layout element ignores layout) inside the padding, as a block aligned
/// by <see cref="childAlignment"/>. Placed children are anchored to the group's top-left corner.
/// A disabled group leaves its children where they are.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [SerializeField]
    private RectOffset _padding;

    [SerializeField]
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private readonly List<RectTransform> _children = [];

    public RectOffset padding
    {
        get => _padding;
        set => _padding = value;
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>Arranges the children at once (the same as a rebuild of this group).</summary>
    public void SetLayoutNow() => LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);

    internal abstract void Arrange(RectTransform rt, Rect own);

    internal abstract Vector2 PreferredSize(RectTransform rt);

    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    private protected float AlignX => _childAlignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        _ => 1f,
    };

    /// <summary>0 top, 0.5 middle, 1 bottom (as a share of the free space above the block).</summary>
    private protected float AlignY => _childAlignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        _ => 1f,
    };

    /// <summary>The children to lay out, in a reused list; their own size fitters have run.</summary>
    private protected List<RectTransform> CollectChildren(RectTransform rt)
    {
        _children.Clear();
        IReadOnlyList<Transform> children = rt.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (!child.activeSelf)
            {
                continue;
            }

            UiParts parts = UiParts.Of(child);
            if (parts.Rect is null || parts.Element is { ignoreLayout: true })
            {
                continue;
            }

            parts.Fitter?.Fit(parts.Rect);
            _children.Add(parts.Rect);
        }

        return _children;
    }

    /// <summary>Puts a child's top-left corner at (left, top) from the group's top-left, with the given size.</summary>
    private protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        Vector2 pivot = child.pivot;
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(left + (pivot.X * size.X), -top - ((1f - pivot.Y) * size.Y));
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}
