namespace Pugshift.Engine.Audio;

/// <summary>A sound file of the audio manager's set-up: its full path, level and (for playlist tracks) name.</summary>
public sealed record ClipSetup(string Name, string Path, float Volume);
