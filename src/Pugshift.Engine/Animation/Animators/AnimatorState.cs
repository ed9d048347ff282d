namespace Pugshift.Engine.Animation;

/// <summary>
/// A named state: one clip, or a blend of clips along a float parameter (<see cref="BlendParameter"/>,
/// entries in ascending threshold order), played at <see cref="Speed"/>.
/// </summary>
public sealed record AnimatorState(string Name, PropertyClip? Clip, int BlendParameter, IReadOnlyList<BlendEntry> Blend, float Speed)
{
    /// <summary>The length that normalised time is measured against.</summary>
    public float Duration => Clip?.Duration ?? (Blend.Count > 0 ? Blend[0].Clip.Duration : 0f);

    public bool Loop => Clip?.Loop ?? (Blend.Count > 0 && Blend[0].Clip.Loop);
}
