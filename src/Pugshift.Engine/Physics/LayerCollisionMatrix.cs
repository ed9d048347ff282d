using nkast.Aether.Physics2D.Dynamics;

namespace Pugshift.Engine.Physics;

/// <summary>
/// Which layers collide, as Aether category bits. A fixture on layer L carries the exact bits of
/// the layers at or above L and always carries the bits below L, so the pair (a, b) is decided by
/// the fixtures of the lower layer alone: changing it refilters only those fixtures.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _collides = new uint[LayerMask.LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_collides, uint.MaxValue);

    public bool Collides(int a, int b) => (_collides[a] & (1u << b)) != 0;

    /// <summary>Sets the pair both ways; false when nothing changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if (Collides(a, b) == collide)
        {
            return false;
        }

        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }

        return true;
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public int MaskOf(int layer) => unchecked((int)_collides[layer]);

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << layer));

    public Category CollidesWith(int layer)
    {
        uint below = (1u << layer) - 1u;
        return (Category)unchecked((int)((_collides[layer] & ~below) | below));
    }
}
