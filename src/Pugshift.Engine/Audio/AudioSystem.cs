using Pugshift.Engine.Core;

namespace Pugshift.Engine.Audio;

/// <summary>
/// The audio of one runtime: the device, the general mixer, the loaded clips and the sources that
/// have voices. <see cref="Update"/> runs once per frame at frame step 8. Audio runs on real time:
/// a time scale of 0 (the pause menu) does not stop sound; only pausing a source does.
/// </summary>
public sealed class AudioSystem
{

    private readonly Dictionary<(string Path, bool Streamed), AudioClip> _clips = [];
    private readonly List<AudioSource> _sounding = [];

    public static AudioSystem Current => EngineRuntime.Current.Services.GetOrAdd(static () => new AudioSystem());

    /// <summary>Silent until the host gives it a real device.</summary>
    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    public AudioMixer Mixer { get; } = AudioMixer.CreateGeneral();

    /// <summary>Sets where sound goes; must come before the first clip is loaded, as clips load into the device.</summary>
    public void UseDevice(IAudioDevice device)
    {
        if (_clips.Count > 0)
        {
            throw new InvalidOperationException("Choose the audio device before loading clips.");
        }

        Device = device;
    }

    /// <summary>
    /// Loads a WAV or Ogg file (once per path). A missing or broken file logs a warning naming it
    /// and gives a clip that plays silence, so a bad sound never stops the game.
    /// </summary>
    public AudioClip LoadClip(string path, bool streamed = false)
    {
        string fullPath = Path.GetFullPath(path);
        if (_clips.TryGetValue((fullPath, streamed), out AudioClip? known))
        {
            return known;
        }

        string name = Path.GetFileNameWithoutExtension(fullPath);
        AudioClip clip;
        string? error = null;
        try
        {
            clip = new AudioClip(name, fullPath, SoundFileInfo.ReadLength(fullPath), streamed, loaded: true);
            if (!Device.TryLoad(clip, out string deviceError))
            {
                error = deviceError;
                clip.loaded = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message;
            clip = new AudioClip(name, fullPath, 0f, streamed, loaded: false);
        }

        if (error is not null)
        {
            Log.Warning($"Sound file {fullPath} cannot be played ({error}); it stays silent.");
        }

        _clips.Add((fullPath, streamed), clip);
        return clip;
    }

    /// <summary>Frame step 8: advances the device by the frame's real seconds and brings every sounding source up to date.</summary>
    public void Update()
    {
        Device.Update(Time.unscaledDeltaTime);
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            if (!_sounding[i].Refresh(Device))
            {
                _sounding.RemoveAt(i);
            }
        }
    }

    internal void AddSounding(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }
}
