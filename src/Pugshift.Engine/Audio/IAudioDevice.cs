namespace Pugshift.Engine.Audio;

/// <summary>
/// Where sound goes: loads clips and plays voices (one playing instance of a clip each). Voice ids
/// are positive; 0 means "did not play". Gains are linear, already combining source and mixer.
/// All calls come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing reaches a speaker.</summary>
    bool IsSilent { get; }

    /// <summary>Makes the clip playable; false with the reason when the device cannot play its file.</summary>
    bool TryLoad(AudioClip clip, out string error);

    void Unload(AudioClip clip);

    /// <summary>Starts the clip from its beginning; 0 when the clip is not loaded here.</summary>
    int Play(AudioClip clip, float gain, float pitch, bool loop);

    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>True until the voice ends (a voice that is not looping reaches its end) or is stopped; paused voices are active.</summary>
    bool IsActive(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);

    /// <summary>Once per frame with the real seconds passed: refills streams and ends finished voices.</summary>
    void Update(float deltaSeconds);
}
