using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Sound;

/// <summary>
/// The one way the game plays sound: named effects (sound groups) and music (playlists on named
/// controllers) through the audio manager, the three mixer volumes, and muting by handles. One
/// per world for the whole run, made at start-up before the first scene; everything is a no-op
/// until <see cref="Initialize"/> has made the audio manager.
/// </summary>
public sealed class SoundManager
{
    public const string SetupPath = "sounds/AudioManager.json";

    public const float MutedDecibels = -80f;

    private const string MasterVolumeKey = "MasterVolume";
    private const string SoundsVolumeKey = "SoundsVolume";
    private const string MusicVolumeKey = "MusicVolume";
    private const string VideoVolumeKey = "VideoVolume";

    private readonly RefCounter _muteCounter = new();

    public SoundManager()
    {
        GeneralMixer = AudioSystem.Current.Mixer;
        VideoMixer = new AudioMixer("VideoMixer");
        VideoMixer.ExposeVolume(VideoVolumeKey, VideoMixer.master);
        _muteCounter.CountChanged += MuteChanged;
    }

    /// <summary>The world's general mixer ("GeneralMixer"): Master with Music and SFX under it.</summary>
    public AudioMixer GeneralMixer { get; }

    /// <summary>
    /// The mixer of a cinematic's own sound: outside the general mixer, so muting the game while
    /// a video plays leaves the video audible; its level follows the sound volume, as the ident's does.
    /// </summary>
    public AudioMixer VideoMixer { get; }

    /// <summary>
    /// Start-up, after the first scene: builds the audio manager from the set-up file. A broken
    /// set-up is logged and leaves the game silent.
    /// </summary>
    public void Initialize()
    {
        string? path = ContentRoot.ResolveFile(SetupPath);
        if (path is not null)
        {
            try
            {
                AudioManager.Create(AudioManagerFile.Read(path));
            }
            catch (InvalidDataException e)
            {
                Log.Error($"The sound set-up cannot be used; the game runs without sound. {e.Message}");
            }
        }
    }

    /// <summary>Plays one variation of the group at full volume; false for an empty name, no audio manager, or a group that did not sound.</summary>
    public bool PlaySound(string soundName) =>
        !string.IsNullOrEmpty(soundName) && AudioManager.Current is { } manager && manager.PlaySound(soundName);

    public void StopAllSounds(string soundName) => AudioManager.Current?.StopAllOfSound(soundName);

    public void PlayPlaylist(string name)
    {
        if (AudioManager.Current is { } manager)
        {
            manager.StartPlaylist(manager.defaultControllerName, name);
        }
    }

    public void StartPlaylistControllerAndPlay(string controllerName, string playlist) =>
        AudioManager.Current?.StartPlaylist(controllerName, playlist);

    public void SetPlaylistClip(string controllerName, string clip) =>
        AudioManager.Current?.TriggerPlaylistClip(controllerName, clip);

    public void StopPlaylist(string controllerName) => AudioManager.Current?.StopPlaylist(controllerName);

    /// <summary>Writes the effects and music volumes (slider values, 0..1) to the mixer.</summary>
    public void SetVolumes(float soundVolume, float musicVolume)
    {
        GeneralMixer.SetFloat(SoundsVolumeKey, ToDecibels(soundVolume));
        GeneralMixer.SetFloat(MusicVolumeKey, ToDecibels(musicVolume));
        VideoMixer.SetFloat(VideoVolumeKey, ToDecibels(soundVolume));
    }

    /// <summary>Silences all sound while any handle is alive; dispose it to let go.</summary>
    public RefCounter.Handle Mute() => _muteCounter.GetHandle();

    /// <summary>A volume slider value to mixer decibels, linear in decibels: 0 → −80, 0.5 → −40, 1 → 0 (clamped to 0..1).</summary>
    public static float ToDecibels(float volume) => MutedDecibels * (1f - Math.Clamp(volume, 0f, 1f));

    private void MuteChanged(RefCounter counter, uint count)
    {
        if (count == 1)
        {
            GeneralMixer.SetFloat(MasterVolumeKey, MutedDecibels);
        }
        else if (count == 0)
        {
            GeneralMixer.SetFloat(MasterVolumeKey, 0f);
        }
    }
}
