using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Motion;

/// <summary>Puts its object at a fixed place and turn within its parent when it starts (a piece of a pooled object that a parent's placement would move).</summary>
public sealed class TransformOffset : Behaviour
{
    public Vector3 PositionOffset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 RotationOffset;

    protected override void Start()
    {
        transform.localPosition = PositionOffset;
        transform.localRotation = QuaternionMath.FromEuler(RotationOffset);
    }
}
