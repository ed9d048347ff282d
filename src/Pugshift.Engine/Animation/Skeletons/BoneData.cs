namespace Pugshift.Engine.Animation;

/// <summary>
/// A bone's setup pose, relative to its parent: position in skeleton units, rotation in degrees
/// counter-clockwise, and scale. <see cref="Parent"/> is -1 for a root and always below
/// <see cref="Index"/>, so one pass in index order places every bone after its parent.
/// </summary>
public sealed record BoneData(string Name, int Index, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
