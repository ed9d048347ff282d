using Pugshift.Engine.Core;

namespace Pugshift.Engine.Audio;

/// <summary>
/// Plays a clip from an object: one main voice (Play, Stop, Pause) plus any number of one-shots.
/// What is heard is volume × the output group's gain (with its parents up to Master); with no
/// group set the source feeds Master of the runtime's general mixer.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Pitch 0 would hold a voice forever and the devices cannot play backwards.
    private const float MinPitch = 0.01f;
    private const float MaxPitch = 3f;

    [SerializeField]
    private AudioClip? _clip;

    [SerializeField]
    private float _volume = 1f;

    [SerializeField]
    private float _pitch = 1f;

    [SerializeField]
    private bool _loop;

    [SerializeField]
    private bool _playOnAwake = true;

    [SerializeField]
    private bool _mute;

    [SerializeField]
    private AudioMixerGroup? _outputAudioMixerGroup;

    private readonly List<(int Voice, float Scale)> _oneShots = [];
    private int _voice;
    private bool _paused;
    private float _appliedGain = -1f;
    private float _appliedPitch = -1f;

    public AudioClip? clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate, 1 normal; kept within 0.01..3.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>Takes effect at the next Play.</summary>
    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Play the clip each time the source is enabled.</summary>
    public bool playOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    public bool mute
    {
        get => _mute;
        set => _mute = value;
    }

    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => _outputAudioMixerGroup;
        set => _outputAudioMixerGroup = value;
    }

    /// <summary>The main voice is playing (not paused, not ended).</summary>
    public bool isPlaying => _voice != 0 && !_paused && Device.IsActive(_voice);

    /// <summary>Seconds into the main voice's clip; 0 when nothing plays.</summary>
    public float time => _voice != 0 ? Device.GetTime(_voice) : 0f;

    private static IAudioDevice Device => AudioSystem.Current.Device;

    /// <summary>Starts the clip from its beginning, replacing the main voice; also ends a pause.</summary>
    public void Play()
    {
        if (!CanPlay())
        {
            return;
        }

        StopVoice(ref _voice);
        ResumeAll();
        if (_clip is null)
        {
            Log.Warning($"AudioSource on '{name}' has no clip to play.");
            return;
        }

        _voice = Start(_clip, 1f, _loop);
    }

    /// <summary>Plays a clip once on top of whatever plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay())
        {
            return;
        }

        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        int voice = Start(clip, scale, loop: false);
        if (voice != 0)
        {
            _oneShots.Add((voice, scale));
        }
    }

    /// <summary>Stops the main voice and the one-shots.</summary>
    public void Stop()
    {
        StopVoice(ref _voice);
        foreach ((int voice, _) in _oneShots)
        {
            Device.Stop(voice);
        }

        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds every voice where it is until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_paused)
        {
            return;
        }

        _paused = true;
        ForEachVoice(Device.Pause);
    }

    public void UnPause() => ResumeAll();

    protected internal override void OnEnable()
    {
        if (_playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Called by the audio system each frame: drops ended voices and applies volume and pitch changes. False once silent.</summary>
    internal bool Refresh(IAudioDevice device)
    {
        if (_voice != 0 && !device.IsActive(_voice))
        {
            _voice = 0;
        }

        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!device.IsActive(_oneShots[i].Voice))
            {
                _oneShots.RemoveAt(i);
            }
        }

        float gain = BaseGain();
        if (gain != _appliedGain || _pitch != _appliedPitch)
        {
            _appliedGain = gain;
            _appliedPitch = _pitch;
            if (_voice != 0)
            {
                device.SetGain(_voice, gain);
                device.SetPitch(_voice, _pitch);
            }

            foreach ((int voice, float scale) in _oneShots)
            {
                device.SetGain(voice, gain * scale);
                device.SetPitch(voice, _pitch);
            }
        }

        return _voice != 0 || _oneShots.Count > 0;
    }

    /// <summary>A source that is not running could never be stopped by disabling it, so it does not start.</summary>
    private bool CanPlay()
    {
        if (isActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"AudioSource on '{name}' is disabled or inactive; it does not play.");
        return false;
    }

    private int Start(AudioClip clip, float scale, bool loop)
    {
        AudioSystem system = AudioSystem.Current;
        float gain = BaseGain();
        int voice = system.Device.Play(clip, gain * scale, _pitch, loop);
        if (voice != 0)
        {
            _appliedGain = gain;
            _appliedPitch = _pitch;
            system.AddSounding(this);
        }

        return voice;
    }

    private float BaseGain()
    {
        if (_mute)
        {
            return 0f;
        }

        AudioMixerGroup group = _outputAudioMixerGroup ?? AudioSystem.Current.Mixer.master;
        return _volume * group.gain;
    }

    private void ResumeAll()
    {
        if (!_paused)
        {
            return;
        }

        _paused = false;
        ForEachVoice(Device.Resume);
    }

    private void ForEachVoice(Action<int> action)
    {
        if (_voice != 0)
        {
            action(_voice);
        }

        foreach ((int voice, _) in _oneShots)
        {
            action(voice);
        }
    }

    private static void StopVoice(ref int voice)
    {
        if (voice != 0)
        {
            Device.Stop(voice);
            voice = 0;
        }
    }
}
