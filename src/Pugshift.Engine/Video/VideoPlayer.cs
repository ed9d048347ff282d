using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> into <see cref="texture"/> (show it with a RawImage or a
/// sprite) with its sound through the object's <see cref="AudioSource"/>. Playback follows the
/// unscaled clock, so a clip lasts as long at any frame rate and while the game is paused.
/// Frames are decoded on a worker thread by the world's <see cref="VideoDecoding"/> decoder;
/// without one (headless) the clip still plays its timing and sound. A clip that is missing or
/// cannot be decoded is logged once and reported as ended, so whoever waits for the end goes on.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class VideoPlayer : Behaviour
{
    // Sums of frame times fall a hair short of round values.
    private const double Epsilon = 1e-6;

    [SerializeField]
    private VideoClip? _clip;

    [SerializeField]
    private bool _isLooping;

    private AudioSource? _audioSource;
    private StreamTexture? _texture;
    private FrameReader? _reader;
    private bool _preparing;
    private bool _clockRunning;
    private bool _endPending;
    private bool _broken;
    private double _startTime;
    private long _loopsDone;

    /// <summary>Setting another clip stops the one playing.</summary>
    public VideoClip? clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
                _broken = false;
            }
        }
    }

    /// <summary>Start again from the first frame at the end; takes effect at the next Prepare or Play.</summary>
    public bool isLooping
    {
        get => _isLooping;
        set => _isLooping = value;
    }

    /// <summary>The source the clip's sound plays through: route it to a mixer group or change its volume here.</summary>
    public AudioSource audioSource => _audioSource ??= MakeAudioSource();

    /// <summary>The frame on screen, at the clip's size; made by Prepare or Play, black until the first frame.</summary>
    public Texture? texture => _texture;

    /// <summary>True once playing can start at once: the first frame is decoded (or nothing decodes here), or the clip cannot play.</summary>
    public bool isPrepared { get; private set; }

    /// <summary>From Play until Stop or the end of a clip that does not loop.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double time { get; private set; }

    /// <summary>The index of the frame the clip is at; -1 before the first.</summary>
    public long frame { get; private set; } = -1;

    public int frameCount => _clip?.frameCount ?? 0;

    public double length => _clip?.length ?? 0.0;

    /// <summary>
    /// Raised when the clip reaches its end (each time round when looping), and in the frame
    /// after Play when the clip cannot play at all.
    /// </summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Loads the sound and starts decoding the first frames; <see cref="isPrepared"/> says when it is done.</summary>
    public void Prepare()
    {
        if (isPrepared || _preparing)
        {
            return;
        }

        if (_clip is null || _broken)
        {
            isPrepared = true;
            return;
        }

        if (_texture is null || _texture.width != _clip.width || _texture.height != _clip.height)
        {
            _texture = new StreamTexture(_clip.width, _clip.height, $"{_clip.name} video");
        }

        audioSource.clip = _clip.soundPath is { } sound ? AudioClip.Load(sound, streamed: true) : null;
        if (VideoDecoding.Current.Decoder is { } decoder)
        {
            _reader = new FrameReader(_clip, decoder, _isLooping);
            _preparing = true;
        }
        else
        {
            isPrepared = true;
        }
    }

    /// <summary>Plays from the start (preparing first if needed), or does nothing while playing.</summary>
    public void Play()
    {
        if (isPlaying)
        {
            return;
        }

        if (_clip is null || _broken)
        {
            // The clip's loader (or its first try) has logged why; the flow goes on as if it had ended.
            _endPending = true;
            return;
        }

        isPlaying = true;
        Prepare();
        if (isPrepared)
        {
            StartClock();
        }
    }

    /// <summary>Stops playing, goes back to the start and lets go of the decoded frames; no end is reported.</summary>
    public void Stop()
    {
        _reader?.Dispose();
        _reader = null;
        _preparing = false;
        _clockRunning = false;
        _endPending = false;
        isPrepared = false;
        isPlaying = false;
        time = 0.0;
        frame = -1;
        _audioSource?.Stop();
    }

    protected internal override void Awake() => _audioSource ??= MakeAudioSource();

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (_endPending)
        {
            _endPending = false;
            loopPointReached?.Invoke(this);
            return;
        }

        if (_reader?.Problem is { } problem)
        {
            Fail(problem);
            return;
        }

        if (_preparing && _reader!.HasFrame)
        {
            _preparing = false;
            isPrepared = true;
            if (isPlaying)
            {
                StartClock();
            }
        }

        if (_clockRunning)
        {
            Advance(_clip!);
        }
    }

    private void StartClock()
    {
        _clockRunning = true;
        _startTime = Time.unscaledTime;
        _loopsDone = 0;
        ShowFrame(0);
        PlaySound();
    }

    private void Advance(VideoClip playing)
    {
        time = Time.unscaledTime - _startTime;
        if (time + Epsilon >= playing.length)
        {
            if (!_isLooping)
            {
                ShowFrame(playing.frameCount - 1);
                EndPlayback();
                loopPointReached?.Invoke(this);
                return;
            }

            long loops = (long)Math.Floor((time + Epsilon) / playing.length);
            _loopsDone += loops;
            _startTime += loops * playing.length;
            time = Math.Max(0.0, time - (loops * playing.length));
            PlaySound();
            loopPointReached?.Invoke(this);
        }

        long index = Math.Min((long)Math.Floor((time * playing.frameRate) + Epsilon), playing.frameCount - 1);
        ShowFrame((_loopsDone * playing.frameCount) + index);
    }

    /// <summary>From the start, in step with the picture; a silent clip has nothing to play.</summary>
    private void PlaySound()
    {
        if (audioSource.clip is not null)
        {
            audioSource.Play();
        }
    }

    private void ShowFrame(long number)
    {
        frame = number % Math.Max(1, frameCount);
        if (_reader is not null && _texture is not null && _reader.TryTake(number, out byte[] pixels))
        {
            _texture.SetPixels(pixels);
            _reader.Return(pixels);
        }
    }

    /// <summary>The end of a clip that does not loop: the last frame stays on screen, the decoder and sound stop.</summary>
    private void EndPlayback()
    {
        _reader?.Dispose();
        _reader = null;
        _clockRunning = false;
        isPrepared = false;
        isPlaying = false;
        time = length;
        _audioSource?.Stop();
    }

    private void Fail(string problem)
    {
        Log.Warning($"Video '{_clip?.name}' cannot be played ({problem}); skipping it.");
        bool wasPlaying = isPlaying;
        Stop();
        _broken = true;
        isPrepared = true;
        if (wasPlaying)
        {
            loopPointReached?.Invoke(this);
        }
    }

    private AudioSource MakeAudioSource()
    {
        AudioSource source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }
}
