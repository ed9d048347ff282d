using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. <see cref="collider"/> is the other side,
/// <see cref="otherCollider"/> ours. One instance is reused for every call, so no contact allocates.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _contact0;
    private ContactPoint2D _contact1;

    internal Collision2D()
    {
    }

    /// <summary>The collider we touched.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>Our own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Velocity of the other body relative to ours at the moment of the contact.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Contact points (0 on exit, else 1 or 2).</summary>
    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contactCount} contact point(s).");
        }

        return index == 0 ? _contact0 : _contact1;
    }

    internal void Set(Collider2D other, Collider2D self, Vector2 relative, int count, ContactPoint2D first, ContactPoint2D second)
    {
        collider = other;
        otherCollider = self;
        relativeVelocity = relative;
        contactCount = count;
        _contact0 = first;
        _contact1 = second;
    }
}
