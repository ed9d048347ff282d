namespace Pugshift.Engine.Animation;

/// <summary>The keys of one property of one bone in a clip.</summary>
public sealed record BoneTimeline(int Bone, BoneProperty Property, KeyTrack Keys);
