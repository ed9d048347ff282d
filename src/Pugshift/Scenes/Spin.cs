using Pugshift.Engine.Core;

namespace Pugshift.Scenes;

/// <summary>Turns its object about z, so a still picture still shows that frames advance.</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => transform.RotateZ(DegreesPerSecond * Time.deltaTime);
}
