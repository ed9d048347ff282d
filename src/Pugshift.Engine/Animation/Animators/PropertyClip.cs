namespace Pugshift.Engine.Animation;

/// <summary>A clip of property curves, played by an animator state.</summary>
public sealed record PropertyClip(string Name, float Duration, bool Loop, IReadOnlyList<PropertyCurve> Curves);
