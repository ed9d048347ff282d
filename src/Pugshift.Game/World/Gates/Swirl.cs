using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Gates;

/// <summary>Turns a portal's swirl, by game time, so a gate reads as open.</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class Swirl : Behaviour
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed = 120f;

    private float _angle;

    protected override void Update()
    {
        _angle = (_angle - (Speed * Time.deltaTime)) % 360f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }
}
