namespace Pugshift.Engine.Audio;

/// <summary>A named track of a playlist, with its own level (0..1).</summary>
public sealed record PlaylistClip(string Name, AudioClip Clip, float Volume);
