/*
 * Builds the polygon that Collider2D puts in its fixture; a new size or edge radius rebuilds that
 * fixture with contacts suspended, so pairs that meet again in time see no exit or second enter.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Pugshift.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>A box, optionally with rounded edges that grow it by <see cref="edgeRadius"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 _size = Vector2.One;

    [SerializeField]
    private float _edgeRadius;

    public Vector2 size
    {
        get => _size;
        set
        {
            PhysicsGuard.Positive(value, nameof(size), name);
            _size = value;
            Rebuild(suspend: true);
        }
    }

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
        Vector2 half = _size * placement.AbsScale * 0.5f;
        // Only the flat size is tested, so an edge radius cannot rescue a thin box: size 1 at
        // scale 0.005 spans 0.005, below 0.01, and the collider gets no fixture.
        if (half.X * 2f < MinimumExtent || half.Y * 2f < MinimumExtent)
        {
            return null;
        }

        var corners = new Vertices(4)
        {
            placement.Corner(offset, new Vector2(-half.X, -half.Y)),
            placement.Corner(offset, new Vector2(half.X, -half.Y)),
            placement.Corner(offset, new Vector2(half.X, half.Y)),
            placement.Corner(offset, new Vector2(-half.X, half.Y)),
        };
        // The rounding goes on top of Aether's own skin, because BoxOverlap subtracts that skin to
        // get the edge radius back.
        return new PolygonShape(corners, 1f) { Radius = Settings.PolygonRadius + (_edgeRadius * placement.UniformScale) };
    }
}
