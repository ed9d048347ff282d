using System.Numerics;

namespace Pugshift.Engine.Physics;

/// <summary>One point of a solid contact, with the normal pointing from the other collider to ours.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
