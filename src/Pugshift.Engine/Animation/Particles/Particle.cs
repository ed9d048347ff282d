using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>One live particle; positions are in world units (or the system's local space when it simulates locally).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}
