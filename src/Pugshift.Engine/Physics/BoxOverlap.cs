using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>
/// Exact test of a turned box against one child of a fixture's shape, by separating axes.
/// Aether's general test builds distance proxies on the heap; the controller's ground checks run
/// several times a step, so the box queries use this one instead.
/// </summary>
internal readonly struct BoxOverlap
{
    private readonly AVector2 _centre;
    private readonly AVector2 _axisX;
    private readonly AVector2 _axisY;
    private readonly float _halfX;
    private readonly float _halfY;

    public BoxOverlap(AVector2 centre, AVector2 half, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        _centre = centre;
        _axisX = new AVector2(cos, sin);
        _axisY = new AVector2(-sin, cos);
        _halfX = half.X;
        _halfY = half.Y;
    }

    /// <summary>The world box around the turned box, for the broad phase.</summary>
    public AABB Bounds
    {
        get
        {
            var reach = new AVector2(
                (_halfX * MathF.Abs(_axisX.X)) + (_halfY * MathF.Abs(_axisY.X)),
                (_halfX * MathF.Abs(_axisX.Y)) + (_halfY * MathF.Abs(_axisY.Y)));
            return new AABB(_centre - reach, _centre + reach);
        }
    }

    /// <summary>Touching counts as overlapping; a rounded shape's rounding is its authored edge radius.</summary>
    public bool Overlaps(Shape shape, int child, ref Transform xf) => shape switch
    {
        CircleShape circle => OverlapsCircle(Transform.Multiply(circle.Position, ref xf), circle.Radius),
        PolygonShape polygon => OverlapsPoints(polygon.Vertices, 0, polygon.Vertices.Count, ref xf, Rounding(polygon)),
        ChainShape chain => OverlapsPoints(chain.Vertices, child, 2, ref xf, Rounding(chain)),
        EdgeShape edge => OverlapsSegment(Transform.Multiply(edge.Vertex1, ref xf), Transform.Multiply(edge.Vertex2, ref xf), Rounding(edge)),
        _ => false,
    };

    private static float Rounding(Shape shape) => MathF.Max(0f, shape.Radius - Settings.PolygonRadius);

    private static float Dot(AVector2 a, AVector2 b) => (a.X * b.X) + (a.Y * b.Y);

    private bool OverlapsCircle(AVector2 centre, float radius)
    {
        AVector2 d = centre - _centre;
        float x = Math.Clamp(Dot(d, _axisX), -_halfX, _halfX);
        float y = Math.Clamp(Dot(d, _axisY), -_halfY, _halfY);
        AVector2 nearest = _centre + (_axisX * x) + (_axisY * y);
        return (centre - nearest).LengthSquared() <= radius * radius;
    }

    private bool OverlapsSegment(AVector2 a, AVector2 b, float rounding)
    {
        AVector2 edge = b - a;
        var normal = new AVector2(-edge.Y, edge.X);
        return !SeparatesSegment(_axisX, a, b, rounding)
            && !SeparatesSegment(_axisY, a, b, rounding)
            && (normal.LengthSquared() == 0f || !SeparatesSegment(Normalized(normal), a, b, rounding));
    }

    private bool SeparatesSegment(AVector2 axis, AVector2 a, AVector2 b, float rounding)
    {
        float pa = Dot(a, axis);
        float pb = Dot(b, axis);
        return Separated(axis, MathF.Min(pa, pb), MathF.Max(pa, pb), rounding);
    }

    /// <summary>A convex set of points: a polygon, or one segment of a chain.</summary>
    private bool OverlapsPoints(Vertices local, int first, int count, ref Transform xf, float rounding)
    {
        if (count == 2)
        {
            return OverlapsSegment(Transform.Multiply(local[first], ref xf), Transform.Multiply(local[first + 1], ref xf), rounding);
        }

        if (Separates(_axisX, local, count, ref xf, rounding) || Separates(_axisY, local, count, ref xf, rounding))
        {
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            AVector2 edge = local[(i + 1) % count] - local[i];
            AVector2 worldEdge = Complex.Multiply(ref edge, ref xf.q);
            if (Separates(Normalized(new AVector2(worldEdge.Y, -worldEdge.X)), local, count, ref xf, rounding))
            {
                return false;
            }
        }

        return true;
    }

    private bool Separates(AVector2 axis, Vertices local, int count, ref Transform xf, float rounding)
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            float p = Dot(Transform.Multiply(local[i], ref xf), axis);
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }

        return Separated(axis, min, max, rounding);
    }

    /// <summary>Whether the shape's span [min, max] on the axis, grown by its rounding, misses the box's span.</summary>
    private bool Separated(AVector2 axis, float min, float max, float rounding)
    {
        float centre = Dot(_centre, axis);
        float reach = (_halfX * MathF.Abs(Dot(_axisX, axis))) + (_halfY * MathF.Abs(Dot(_axisY, axis))) + rounding;
        return min > centre + reach || max < centre - reach;
    }

    private static AVector2 Normalized(AVector2 v)
    {
        v.Normalize();
        return v;
    }
}
