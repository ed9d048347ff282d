/*
 * Builds the circle that Collider2D puts in its fixture; setting the radius while bound replaces
 * the fixture with its contacts suspended.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Physics;

/// <summary>A circle; a non-uniform scale uses the larger axis, as a circle cannot stretch.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField]
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            PhysicsGuard.Positive(value, nameof(radius), name);
            _radius = value;
            Rebuild(suspend: true);
        }
    }

    internal override Shape? BuildShape(in ShapePlacement placement)
    {
        float r = _radius * placement.UniformScale;
        // The diameter must reach the minimum: radius 0.5 at scale 0.008 gives 0.008, under 0.01,
        // so no fixture is made.
        if (r * 2f < MinimumExtent)
        {
            return null;
        }

        return new CircleShape(r, 1f) { Position = placement.Point(offset) };
    }
}
