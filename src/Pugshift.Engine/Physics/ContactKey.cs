namespace Pugshift.Engine.Physics;

/// <summary>Two colliders in contact, the one with the lower instance id first, so each pair has one key.</summary>
internal readonly struct ContactKey : IEquatable<ContactKey>
{
    private ContactKey(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    /// <summary>Orders the pair; <paramref name="swapped"/> tells whether (x, y) became (B, A).</summary>
    public static ContactKey Of(Collider2D x, Collider2D y, out bool swapped)
    {
        swapped = x.GetInstanceID() > y.GetInstanceID();
        return swapped ? new ContactKey(y, x) : new ContactKey(x, y);
    }

    public bool Involves(Collider2D c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);

    public bool Equals(ContactKey other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ContactKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.GetInstanceID(), B.GetInstanceID());
}
