namespace Pugshift.Engine.Audio;

/// <summary>A voice of the silent device: what would be heard, for tests and the headless runner to check.</summary>
public sealed class SilentVoice(int id, AudioClip clip, float gain, float pitch, bool loop)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public float Gain { get; internal set; } = gain;

    public float Pitch { get; internal set; } = pitch;

    public bool Loop { get; } = loop;

    public bool Paused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
}
