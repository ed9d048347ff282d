using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's. Anchors are fractions of the parent's
/// rectangle; the pivot is the fraction of this one that <see cref="anchoredPosition"/> places,
/// measured from the point between the anchors. <see cref="sizeDelta"/> is the size beyond the
/// distance between the anchors. The canvas writes the result into the transform's local
/// position each layout pass, so the transform's world placement (and scale and rotation) apply.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 _anchorMin = Half;

    [SerializeField]
    private Vector2 _anchorMax = Half;

    [SerializeField]
    private Vector2 _pivot = Half;

    [SerializeField]
    private Vector2 _anchoredPosition;

    [SerializeField]
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => _anchorMin = Finite(value, nameof(anchorMin));
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => _anchorMax = Finite(value, nameof(anchorMax));
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => _pivot = Finite(value, nameof(pivot));
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = Finite(value, nameof(anchoredPosition));
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = Finite(value, nameof(sizeDelta));
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 change = value - offsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 change = value - offsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The nearest parent with a rectangle, or null at the top of a canvas.</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>The pivot in world space (screen pixels from the bottom-left for a screen-space canvas).</summary>
    public Vector3 position => transform.position;

    /// <summary>Sets the four anchors and offsets so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
    }

    /// <summary>Makes the width (axis 0) or height (axis 1) this size, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = parentRect?.Size() ?? Vector2.Zero;
        Vector2 d = _sizeDelta;
        if (axis == 0)
        {
            d.X = size - (parentSize.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            d.Y = size - (parentSize.Y * (_anchorMax.Y - _anchorMin.Y));
        }

        sizeDelta = d;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right (as of the last layout pass).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Rect r = rect;
        Matrix4x4 m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned box around the world corners, in x and y.</summary>
    public Rect GetWorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        Vector2 min = new(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        Vector2 max = new(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>True when a world point (x, y) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) => rect.Contains(WorldToLocal(worldPoint));

    /// <summary>A world point in this rectangle's own space (pivot at the origin).</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        Vector3 local = transform.InverseTransformPoint(new Vector3(worldPoint, transform.position.Z));
        return new Vector2(local.X, local.Y);
    }

    internal Vector2 Size()
    {
        RectTransform? parent = parentRect;
        if (parent is null)
        {
            return _sizeDelta;
        }

        return (parent.Size() * (_anchorMax - _anchorMin)) + _sizeDelta;
    }

    /// <summary>Where the pivot sits in the parent's space (its pivot at the origin).</summary>
    internal Vector2 PivotInParent(Rect parent)
    {
        Vector2 anchorLow = parent.Min + (parent.Size * _anchorMin);
        Vector2 anchorHigh = parent.Min + (parent.Size * _anchorMax);
        return anchorLow + ((anchorHigh - anchorLow) * _pivot) + _anchoredPosition;
    }

    /// <summary>Writes the layout into the transform; unchanged values are not written, so nothing is marked moved.</summary>
    internal void ApplyPlacement(Rect parent)
    {
        Vector2 p = PivotInParent(parent);
        Vector3 current = transform.localPosition;
        if (current.X != p.X || current.Y != p.Y)
        {
            transform.localPosition = new Vector3(p.X, p.Y, current.Z);
        }
    }

    private static Vector2 Finite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, "UI placement needs finite numbers.");
}
