namespace Pugshift.Engine.Audio;

/// <summary>A named playlist as authored: its tracks in order and whether it starts over after the last.</summary>
public sealed record PlaylistSetup(string Name, bool Loop, IReadOnlyList<ClipSetup> Clips);
