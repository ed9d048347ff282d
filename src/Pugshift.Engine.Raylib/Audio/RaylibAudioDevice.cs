/*
 * Plays clips and hands out integer ids for the voices. TryLoad registers a clip as a loaded sound
 * or a known stream, Play looks it up there and stores a voice under a new id, and the control
 * methods find the voice by id and branch on clip.streamed to reach the matching Raylib call.
 * Update has to run regularly, since it refills streams, restarts looping sounds and drops
 * finished voices. An id that is unknown or has ended is ignored, so callers may keep one after
 * its voice is gone.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib (miniaudio): short clips are loaded whole and each voice is an alias of
/// the loaded sound, so one clip can overlap itself; streamed clips open a music stream per voice,
/// refilled in <see cref="Update"/>. Get one with <see cref="Open"/>.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Owns the loaded samples. The aliases in _voices borrow them, so voices are released before
    /// their sound.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly HashSet<AudioClip> _streams = [];
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    /// <summary>
    /// Filled while Update walks _voices and stopped afterwards, so the dictionary is not changed
    /// during the walk; a field so that the list is reused.
    /// </summary>
    private readonly List<int> _ended = [];
    /// <summary>
    /// Starts at 1 because Play returns 0 when it made no voice.
    /// </summary>
    private int _nextId = 1;

    private RaylibAudioDevice()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the machine's audio device; without one the game runs silent, saying so once in the log.</summary>
    public static IAudioDevice Open()
    {
        RaylibApi.InitAudioDevice();
        if (RaylibApi.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning("No audio device could be opened; the game runs silent.");
        return new SilentAudioDevice();
    }

    /// <summary>
    /// On failure the error is set and the clip is not registered by this call.
    /// </summary>
    public bool TryLoad(AudioClip clip, out string error)
    {
        error = string.Empty;
        if (clip.streamed)
        {
            // Check the file opens as a stream now, so a bad file is reported at load, not at play.
            Music probe = RaylibApi.LoadMusicStream(clip.path);
            bool valid = RaylibApi.IsMusicValid(probe);
            if (valid)
            {
                RaylibApi.UnloadMusicStream(probe);
                _streams.Add(clip);
                return true;
            }

            error = "the file does not open as a music stream";
            return false;
        }

        Sound sound = RaylibApi.LoadSound(clip.path);
        if (!RaylibApi.IsSoundValid(sound))
        {
            error = "the file does not decode as a sound";
            return false;
        }

        _sounds[clip] = sound;
        return true;
    }

    public void Unload(AudioClip clip)
    {
        // ToArray takes a copy first, because Stop removes entries from _voices. The voices go
        // before the sound, whose samples their aliases share.
        foreach (KeyValuePair<int, RaylibVoice> v in _voices.Where(v => v.Value.Clip == clip).ToArray())
        {
            Stop(v.Key);
        }

        if (_sounds.Remove(clip, out Sound sound))
        {
            RaylibApi.UnloadSound(sound);
        }

        _streams.Remove(clip);
    }

    public int Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        RaylibVoice voice;
        if (_sounds.TryGetValue(clip, out Sound sound))
        {
            // The alias has its own volume, pitch and position, so these settings leave other
            // voices of the clip alone.
            voice = new RaylibVoice { Clip = clip, Sound = RaylibApi.LoadSoundAlias(sound), Loop = loop };
            RaylibApi.SetSoundVolume(voice.Sound, gain);
            RaylibApi.SetSoundPitch(voice.Sound, pitch);
            RaylibApi.PlaySound(voice.Sound);
        }
        else if (_streams.Contains(clip))
        {
            Music music = RaylibApi.LoadMusicStream(clip.path);
            if (!RaylibApi.IsMusicValid(music))
            {
                return 0;
            }

            // Music is a struct, so the flag must be set before the copy into the voice: Update
            // passes that copy to Raylib.
            music.Looping = loop;
            voice = new RaylibVoice { Clip = clip, Music = music, Loop = loop };
            RaylibApi.SetMusicVolume(music, gain);
            RaylibApi.SetMusicPitch(music, pitch);
            RaylibApi.PlayMusicStream(music);
        }
        else
        {
            return 0;
        }

        voice.Pitch = pitch;
        int id = _nextId++;
        _voices.Add(id, voice);
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out RaylibVoice? v))
        {
            if (v.Clip.streamed)
            {
                RaylibApi.SetMusicVolume(v.Music, gain);
            }
            else
            {
                RaylibApi.SetSoundVolume(v.Sound, gain);
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out RaylibVoice? v))
        {
            // Kept as well as sent to Raylib, because Update scales a short clip's time by it.
            v.Pitch = pitch;
            if (v.Clip.streamed)
            {
                RaylibApi.SetMusicPitch(v.Music, pitch);
            }
            else
            {
                RaylibApi.SetSoundPitch(v.Sound, pitch);
            }
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out RaylibVoice? v) && !v.Paused)
        {
            v.Paused = true;
            if (v.Clip.streamed)
            {
                RaylibApi.PauseMusicStream(v.Music);
            }
            else
            {
                RaylibApi.PauseSound(v.Sound);
            }
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out RaylibVoice? v) && v.Paused)
        {
            v.Paused = false;
            if (v.Clip.streamed)
            {
                RaylibApi.ResumeMusicStream(v.Music);
            }
            else
            {
                RaylibApi.ResumeSound(v.Sound);
            }
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out RaylibVoice? v))
        {
            Release(v);
        }
    }

    public bool IsActive(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out RaylibVoice? v))
        {
            return 0f;
        }

        // Raylib reports the position only for streams; for short clips it is the time counted in
        // Update.
        return v.Clip.streamed ? RaylibApi.GetMusicTimePlayed(v.Music) : v.Time;
    }

    public void Update(float deltaSeconds)
    {
        foreach ((int id, RaylibVoice v) in _voices)
        {
            // Raylib reports a paused sound or stream as not playing, so without this skip a pause
            // would be taken for the end.
            if (v.Paused)
            {
                continue;
            }

            if (v.Clip.streamed)
            {
                RaylibApi.UpdateMusicStream(v.Music);
                if (!RaylibApi.IsMusicStreamPlaying(v.Music))
                {
                    _ended.Add(id);
                }

                continue;
            }

            // Counts clip time, not real time: 0.5 s at pitch 2 adds 1 s.
            v.Time += deltaSeconds * v.Pitch;
            if (RaylibApi.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                // Raylib sounds do not loop on their own: start again where the last run ended.
                RaylibApi.PlaySound(v.Sound);
                // The remainder keeps the overshoot: 2.03 s into a 2 s clip becomes 0.03 s. A
                // length of 0 gives 0 instead of NaN.
                v.Time = v.Clip.length > 0f ? v.Time % v.Clip.length : 0f;
            }
            else
            {
                _ended.Add(id);
            }
        }

        foreach (int id in _ended)
        {
            Stop(id);
        }

        _ended.Clear();
    }

    public void Dispose()
    {
        // Order matters: aliases first, then the sounds they share samples with, and the device
        // last. Release is called directly because Stop would remove entries during the loop.
        foreach (RaylibVoice v in _voices.Values)
        {
            Release(v);
        }

        _voices.Clear();
        foreach (Sound sound in _sounds.Values)
        {
            RaylibApi.UnloadSound(sound);
        }

        _sounds.Clear();
        _streams.Clear();
        RaylibApi.CloseAudioDevice();
    }

    /// <summary>
    /// A voice owns its music stream outright, but an alias only borrows samples; UnloadSoundAlias
    /// leaves those for the clip's other voices.
    /// </summary>
    private static void Release(RaylibVoice v)
    {
        if (v.Clip.streamed)
        {
            RaylibApi.StopMusicStream(v.Music);
            RaylibApi.UnloadMusicStream(v.Music);
        }
        else
        {
            RaylibApi.StopSound(v.Sound);
            RaylibApi.UnloadSoundAlias(v.Sound);
        }
    }
}
