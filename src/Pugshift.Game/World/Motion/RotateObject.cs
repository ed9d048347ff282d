using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Motion;

/// <summary>Turns its object in its own space by <see cref="Rotation"/> (Euler degrees a second), on game time or, if asked, on the unscaled clock (turning through a pause).</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class RotateObject : Behaviour
{
    public Vector3 Rotation = new(0f, 0f, -1f);

    public bool UseUnscaledDeltaTime;

    protected override void Update()
    {
        float seconds = UseUnscaledDeltaTime ? Time.unscaledDeltaTime : Time.deltaTime;
        transform.localRotation *= QuaternionMath.FromEuler(Rotation * seconds);
    }
}
