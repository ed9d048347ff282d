using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>Where a collider's shape sits on the body that carries it, and the world scale it is drawn at.</summary>
internal readonly record struct ShapePlacement(Vector2 Position, float Angle, Vector2 Scale)
{
    /// <summary>Largest absolute scale, for sizes that have no direction (radii).</summary>
    public float UniformScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    public Vector2 AbsScale => Vector2.Abs(Scale);

    /// <summary>Equal up to float noise, so moving a body's parent does not rebuild its child shapes.</summary>
    public bool IsCloseTo(in ShapePlacement other) =>
        Vector2.DistanceSquared(Position, other.Position) < 1e-10f
        && MathF.Abs(Angle - other.Angle) < 1e-5f
        && Vector2.DistanceSquared(Scale, other.Scale) < 1e-10f;

    /// <summary>A point of the collider's own space in the body's space (offsets flip with a negative scale).</summary>
    public AVector2 Point(Vector2 local) => AetherMath.ToAether(Position + AetherMath.Rotate(local * Scale, Angle));

    /// <summary>A body-space point at a collider-space point plus an unscaled, unflipped extent.</summary>
    public AVector2 Corner(Vector2 centre, Vector2 extent) => AetherMath.ToAether(Position + AetherMath.Rotate((centre * Scale) + extent, Angle));
}
