using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Physics;

/// <summary>What a ray hit; a miss has no collider and reads as false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }

    /// <summary>World point where the ray met the collider (the origin when it started inside).</summary>
    public Vector2 point { get; }

    /// <summary>Surface normal at the hit (against the ray when it started inside).</summary>
    public Vector2 normal { get; }

    public float distance { get; }

    /// <summary>Distance as a share of the ray's length.</summary>
    public float fraction { get; }

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
