/*
 * Argument checks that return nothing on success and throw otherwise, to be called before a value
 * is stored or used. A non-finite value in Finite gives ArgumentException; the range checks give
 * ArgumentOutOfRangeException, also for NaN and infinity. In each, what names the value and owner
 * the object or call it was meant for.
 */
using System.Numerics;

namespace Pugshift.Engine.Physics;

/// <summary>Refuses values that would corrupt the Aether world, naming the object they were meant for.</summary>
internal static class PhysicsGuard
{
    public static void Finite(float value, string what, string owner)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentException($"{what} of '{owner}' must be finite, got {value}.", what);
        }
    }

    public static void Finite(Vector2 value, string what, string owner)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            throw new ArgumentException($"{what} of '{owner}' must be finite, got {value}.", what);
        }
    }

    public static void Positive(float value, string what, string owner)
    {
        // Written as a negated comparison because NaN fails every comparison: NaN > 0 is false, so
        // it is refused here just like 0 or -1. Infinity passes the first test and is caught by
        // the second.
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(what, value, $"{what} of '{owner}' must be a finite value above 0.");
        }
    }

    public static void Positive(Vector2 value, string what, string owner)
    {
        if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            throw new ArgumentOutOfRangeException(what, value, $"{what} of '{owner}' must be finite and above 0 on both axes.");
        }
    }

    public static void NotNegative(float value, string what, string owner)
    {
        // Zero is allowed, which suits sizes such as a radius that may be absent.
        if (!(value >= 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(what, value, $"{what} of '{owner}' must be a finite value of at least 0.");
        }
    }
}
