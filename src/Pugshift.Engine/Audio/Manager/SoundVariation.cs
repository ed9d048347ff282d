namespace Pugshift.Engine.Audio;

/// <summary>One clip a sound group may play, with its own level (0..1).</summary>
public sealed record SoundVariation(AudioClip Clip, float Volume);
