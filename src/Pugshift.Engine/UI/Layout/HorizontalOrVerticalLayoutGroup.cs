/*
 * Lays children out along one main axis, which the subclass picks through IsVertical; the other
 * axis is the cross axis. Arrange works in two passes: the first gathers each child's size and the
 * total length, the second places the children once the free space is known. PreferredSize answers
 * the reverse question, how large the group must be to hold its children, and recurses into nested
 * groups through LayoutUtility. Both passes share two scratch arrays that belong to the group.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Children in a row or a column, <see cref="spacing"/> apart. With control of a size, children
/// take their preferred size on that axis; with force-expand they share the free space (growing
/// when their size is controlled, spreading out otherwise).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField]
    private float _spacing;

    [SerializeField]
    private bool _controlChildWidth;

    [SerializeField]
    private bool _controlChildHeight;

    [SerializeField]
    private bool _childForceExpandWidth;

    [SerializeField]
    private bool _childForceExpandHeight;

    /// <summary>
    /// Main and cross sizes by child index, valid only during one Arrange. They are kept between
    /// calls to avoid allocating and grow together, so one length check covers both.
    /// </summary>
    private float[] _sizes = new float[16];
    private float[] _cross = new float[16];

    public float spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public bool controlChildWidth
    {
        get => _controlChildWidth;
        set => _controlChildWidth = value;
    }

    public bool controlChildHeight
    {
        get => _controlChildHeight;
        set => _controlChildHeight = value;
    }

    public bool childForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => _childForceExpandWidth = value;
    }

    public bool childForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => _childForceExpandHeight = value;
    }

    private protected abstract bool IsVertical { get; }

    internal override void Arrange(RectTransform rt, Rect own)
    {
        List<RectTransform> children = CollectChildren(rt);
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        if (_sizes.Length < n)
        {
            Array.Resize(ref _sizes, n * 2);
            Array.Resize(ref _cross, n * 2);
        }

        bool vertical = IsVertical;
        bool controlMain = vertical ? _controlChildHeight : _controlChildWidth;
        bool controlCross = vertical ? _controlChildWidth : _controlChildHeight;
        bool expandMain = vertical ? _childForceExpandHeight : _childForceExpandWidth;
        bool expandCross = vertical ? _childForceExpandWidth : _childForceExpandHeight;
        float innerMain = vertical ? own.Height - padding.vertical : own.Width - padding.horizontal;
        float innerCross = vertical ? own.Width - padding.horizontal : own.Height - padding.vertical;

        float total = _spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            // Preferred sizes are measured only when at least one axis is controlled, since
            // measuring may walk a whole nested group.
            Vector2 size = controlMain || controlCross ? LayoutUtility.GetPreferredSize(children[i]) : Vector2.Zero;
            Vector2 current = children[i].rect.Size;
            _sizes[i] = vertical ? (controlMain ? size.Y : current.Y) : (controlMain ? size.X : current.X);
            // The cross size fills the inside only when it is both controlled and expanded;
            // expansion alone leaves it unchanged.
            _cross[i] = controlCross && expandCross ? innerCross : vertical ? (controlCross ? size.X : current.X) : (controlCross ? size.Y : current.Y);
            total += _sizes[i];
        }

        float free = innerMain - total;
        float grow = 0f, gap = 0f, start = 0f;
        // With 60 free and 3 children, controlled children each grow by 20. Uncontrolled ones keep
        // their size, get 20 more between them and start at 10, leaving half a gap at each end.
        if (expandMain && free > 0f)
        {
            if (controlMain)
            {
                grow = free / n;
            }
            else
            {
                gap = free / n;
                start = gap * 0.5f;
            }
        }
        else
        {
            // Also reached when expanding children do not fit. Free space is then negative, so
            // middle alignment overhangs both ends and end alignment overhangs the start.
            start = free * (vertical ? AlignY : AlignX);
        }

        float along = start;
        for (int i = 0; i < n; i++)
        {
            float main = _sizes[i] + grow;
            float cross = _cross[i];
            // Each child is aligned across the line on its own, so children of different cross
            // sizes can start at different offsets.
            float crossAt = (innerCross - cross) * (vertical ? AlignX : AlignY);
            if (vertical)
            {
                Place(children[i], padding.left + crossAt, padding.top + along, new Vector2(cross, main));
            }
            else
            {
                Place(children[i], padding.left + along, padding.top + crossAt, new Vector2(main, cross));
            }

            along += main + _spacing + gap;
        }
    }

    /// <summary>
    /// Sums the children along the main axis and takes the largest across it. Force-expand plays no
    /// part, since it only shares out space the group already has.
    /// </summary>
    internal override Vector2 PreferredSize(RectTransform rt)
    {
        List<RectTransform> children = CollectChildren(rt);
        bool vertical = IsVertical;
        float main = 0f, cross = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 preferred = LayoutUtility.GetPreferredSize(children[i]);
            Vector2 current = children[i].rect.Size;
            float w = _controlChildWidth ? preferred.X : current.X;
            float h = _controlChildHeight ? preferred.Y : current.Y;
            main += vertical ? h : w;
            cross = MathF.Max(cross, vertical ? w : h);
        }

        // The clamp keeps an empty group from subtracting a spacing; it asks for its padding
        // alone.
        main += _spacing * Math.Max(0, children.Count - 1);
        return vertical
            ? new Vector2(cross + padding.horizontal, main + padding.vertical)
            : new Vector2(main + padding.horizontal, cross + padding.vertical);
    }
}
