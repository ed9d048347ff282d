using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Keys of one property of one object below the animator (<see cref="Path"/> "" is the animator's
/// own object); <see cref="Binding"/> is its place in the controller's list of driven properties.
/// </summary>
public sealed record PropertyCurve(string Path, AnimatedProperty Property, KeyTrack Keys, IReadOnlyList<Sprite> Sprites, int Binding)
{
    /// <summary>Values that switch rather than blend.</summary>
    public bool IsDiscrete => Property is AnimatedProperty.Active or AnimatedProperty.Sprite;
}
