namespace Pugshift.Engine.Audio;

/// <summary>A named sound group as authored: its variations and the mixer group it feeds.</summary>
public sealed record SoundGroupSetup(string Name, string Bus, IReadOnlyList<ClipSetup> Variations);
