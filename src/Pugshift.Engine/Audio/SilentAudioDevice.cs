namespace Pugshift.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as a speaker would: a voice advances by the real seconds times its
/// pitch and ends after the clip's length (or wraps when looping). Used headless and when the
/// machine has no audio device.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many of the latest starts <see cref="Started"/> keeps at least: a game without sound plays for hours.</summary>
    public const int StartedKept = 1024;

    private readonly HashSet<AudioClip> _loaded = [];
    private readonly Dictionary<int, SilentVoice> _voices = [];
    private readonly List<string> _started = [];
    private readonly List<int> _ended = [];
    private int _nextId = 1;

    public bool IsSilent => true;

    /// <summary>The voices still playing or paused.</summary>
    public IReadOnlyCollection<SilentVoice> Voices => _voices.Values;

    /// <summary>The names of the clips started, in order: the latest <see cref="StartedKept"/> at least, never more than twice that.</summary>
    public IReadOnlyList<string> Started => _started;

    public bool TryLoad(AudioClip clip, out string error)
    {
        _loaded.Add(clip);
        error = string.Empty;
        return true;
    }

    public void Unload(AudioClip clip) => _loaded.Remove(clip);

    public int Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        if (!_loaded.Contains(clip))
        {
            return 0;
        }

        int id = _nextId++;
        _voices.Add(id, new SilentVoice(id, clip, gain, pitch, loop));
        if (_started.Count == 2 * StartedKept)
        {
            // Dropping the older half at once keeps each start cheap.
            _started.RemoveRange(0, StartedKept);
        }

        _started.Add(clip.name);
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out SilentVoice? v))
        {
            v.Gain = gain;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out SilentVoice? v))
        {
            v.Pitch = pitch;
        }
    }

    public void Pause(int voice) => SetPaused(voice, true);

    public void Resume(int voice) => SetPaused(voice, false);

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsActive(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice) => _voices.TryGetValue(voice, out SilentVoice? v) ? v.Time : 0f;

    public void Update(float deltaSeconds)
    {
        foreach (SilentVoice v in _voices.Values)
        {
            if (v.Paused)
            {
                continue;
            }

            float length = v.Clip.length;
            v.Time += deltaSeconds * v.Pitch;

            // Sums of frame times fall a hair short of round lengths.
            if (v.Time + 1e-5f < length)
            {
                continue;
            }

            if (v.Loop && length > 0f)
            {
                v.Time = v.Time >= length ? v.Time % length : 0f;
            }
            else
            {
                _ended.Add(v.Id);
            }
        }

        foreach (int id in _ended)
        {
            _voices.Remove(id);
        }

        _ended.Clear();
    }

    public void Dispose()
    {
        _voices.Clear();
        _loaded.Clear();
    }

    private void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out SilentVoice? v))
        {
            v.Paused = paused;
        }
    }
}
