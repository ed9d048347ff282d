using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Platforms;

/// <summary>Shakes its object (a platform's look, never its collider) from side to side while enabled: the warning of a fall.</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PlatformShake : Behaviour
{
    /// <summary>How far the look swings each way, in world units.</summary>
    public float Amplitude = 0.04f;

    /// <summary>Swings a second.</summary>
    public float Frequency = 18f;

    private Vector3 _rest;
    private float _seconds;

    protected override void OnEnable()
    {
        _rest = transform.localPosition;
        _seconds = 0f;
    }

    protected override void Update()
    {
        _seconds += Time.deltaTime;
        float swing = Amplitude * MathF.Sin(_seconds * Frequency * 2f * MathF.PI);
        transform.localPosition = _rest + new Vector3(swing, 0f, 0f);
    }

    protected override void OnDisable() => transform.localPosition = _rest;
}
