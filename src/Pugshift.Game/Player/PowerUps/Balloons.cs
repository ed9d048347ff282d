using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>The slow fall's bunch of balloons over the pug, swaying a little about their strings' knot.</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class Balloons : Behaviour
{
    private const float SwayDegrees = 6f;
    private const float SwaysPerSecond = 0.7f;

    protected override void Update()
    {
        float degrees = SwayDegrees * MathF.Sin(Time.time * SwaysPerSecond * 2f * MathF.PI);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
    }
}
