namespace Pugshift.Engine.Animation;

/// <summary>A clip of a blend state and the parameter value at which it shows alone.</summary>
public sealed record BlendEntry(float Threshold, PropertyClip Clip);
