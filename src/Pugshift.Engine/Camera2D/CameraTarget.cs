using Pugshift.Engine.Core;

namespace Pugshift.Engine.Camera2D;

/// <summary>A transform the camera follows, with how strongly it pulls on each axis.</summary>
public sealed class CameraTarget(Transform target, float horizontalInfluence, float verticalInfluence, float blendDuration)
{
    public Transform Target { get; } = target;

    public float HorizontalInfluence { get; set; } = horizontalInfluence;

    public float VerticalInfluence { get; set; } = verticalInfluence;

    /// <summary>Seconds over which the target's pull grows from 0 to full (or shrinks, when removed).</summary>
    public float BlendDuration { get; } = blendDuration;

    /// <summary>0..1: how far the blend in (or out) has come.</summary>
    internal float Weight { get; set; } = blendDuration > 0f ? 0f : 1f;

    internal bool Leaving { get; set; }

    internal float LeaveDuration { get; set; }
}
