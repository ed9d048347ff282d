/*
 * Keeps a list of points and turns it into one line strip for the draw list. TryGetWorldRect gives
 * the box the strip covers and Draw emits the strip; both take their points from WorldPoint, so
 * they agree on the space the points are in. Points and settings are read afresh on each call, so
 * setters only store values.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>A line through points, in world space or in the object's local space.</summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField]
    private List<Vector3> _positions = [];

    [SerializeField]
    private float _width = 0.1f;

    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private bool _useWorldSpace = true;

    [SerializeField]
    private bool _loop;

    /// <summary>
    /// Shrinking drops points from the end and growing appends zeros: going from 2 to 4 keeps both
    /// points and adds two at (0, 0, 0).
    /// </summary>
    public int positionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count)
            {
                _positions.RemoveRange(value, _positions.Count - value);
            }

            while (_positions.Count < value)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>Width in world units.</summary>
    public float width
    {
        get => _width;
        set => _width = Math.Max(0f, value);
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>True: points are world positions; false: they move with the object.</summary>
    public bool useWorldSpace
    {
        get => _useWorldSpace;
        set => _useWorldSpace = value;
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (Vector3 p in positions)
        {
            _positions.Add(p);
        }
    }

    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        if (_positions.Count < 2)
        {
            rect = default;
            return false;
        }

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < _positions.Count; i++)
        {
            Vector2 p = WorldPoint(i);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // Points lie on the line's centre, so the box grows by half the width: (0, 0) and (2, 0)
        // at width 0.1 give x from -0.05 to 2.05. A loop's closing segment joins points already
        // inside, so it needs no extra room.
        var pad = new Vector2(_width * 0.5f);
        rect = Rect.FromMinMax(min - pad, max + pad);
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        list.BeginLineStrip(_width, _color, this);
        for (int i = 0; i < _positions.Count; i++)
        {
            list.AddLinePoint(WorldPoint(i));
        }

        // With two points the closing segment would only retrace the first.
        if (_loop && _positions.Count > 2)
        {
            list.AddLinePoint(WorldPoint(0));
        }

        list.EndLineStrip();
    }

    private Vector2 WorldPoint(int index)
    {
        // Z is dropped after the transform, because rotation can turn local depth into world x or
        // y.
        Vector3 p = _useWorldSpace ? _positions[index] : transform.TransformPoint(_positions[index]);
        return new Vector2(p.X, p.Y);
    }
}
