/*
 * Holds a polyline in local space and turns it into an open Aether chain shape. The points and
 * edge radius setters validate first, store second and then call Rebuild with suspend set, so a
 * refused value leaves the old shape in place. BuildShape reads the stored fields together with
 * the offset and a placement.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Pugshift.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>An open line of points for level geometry (slopes, ground outlines). Solid from both sides.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField]
    private Vector2[] _points = [new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f)];

    [SerializeField]
    private float _edgeRadius;

    /// <summary>A copy of the points, in the object's local space (offset added).</summary>
    public Vector2[] points
    {
        // Both accessors copy, so changing an array after getting or setting it has no effect
        // here; assign the array again to apply an edit.
        get => [.. _points];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
            {
                throw new ArgumentException($"Edge of '{name}' needs at least 2 points, got {value.Length}.", nameof(points));
            }

            for (int i = 0; i < value.Length; i++)
            {
                PhysicsGuard.Finite(value[i], nameof(points), name);
                // Compares neighbours only, so a line may cross itself or end where it began.
                if (i > 0 && Vector2.Distance(value[i], value[i - 1]) < MinimumExtent)
                {
                    throw new ArgumentException($"Edge of '{name}': points {i - 1} and {i} are closer than {MinimumExtent}.", nameof(points));
                }
            }

            _points = [.. value];
            Rebuild(suspend: true);
        }
    }

    public int pointCount => _points.Length;

    public float edgeRadius
    {
        get => _edgeRadius;
        set
        {
            PhysicsGuard.NotNegative(value, nameof(edgeRadius), name);
            _edgeRadius = value;
            Rebuild(suspend: true);
        }
    }

    internal override Shape? BuildShape(in ShapePlacement placement)
    {
        var vertices = new Vertices(_points.Length);
        for (int i = 0; i < _points.Length; i++)
        {
            nkast.Aether.Physics2D.Common.Vector2 p = placement.Point(_points[i] + offset);
            // The setter measured local distances, but the placement can shrink them: points 1
            // apart may end up closer than MinimumExtent, so the check is repeated on placed
            // points and no shape is built.
            if (i > 0 && (p - vertices[i - 1]).Length() < MinimumExtent)
            {
                return null;
            }

            vertices.Add(p);
        }

        return new ChainShape(vertices, false) { Radius = Settings.PolygonRadius + (_edgeRadius * placement.UniformScale) };
    }
}
