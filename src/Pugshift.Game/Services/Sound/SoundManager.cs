using System.Runtime.CompilerServices;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.World.Dimension;

namespace Pugshift.Game.Services.Sound;

/// <summary>
/// The one way the game plays sound: named effects (sound groups) and music (playlists on named
/// controllers) through the audio manager, the three mixer volumes, and muting by handles.
/// Everything is a no-op while the audio manager does not exist (before start-up, in tests).
/// </summary>
public static class SoundManager
{
    public const string SetupPath = "sounds/AudioManager.json";

    public const float MutedDecibels = -80f;

    private const string MasterVolumeKey = "MasterVolume";
    private const string SoundsVolumeKey = "SoundsVolume";
    private const string MusicVolumeKey = "MusicVolume";

    // One mute counter per engine world (one per process in the game; tests make many worlds).
    private static readonly ConditionalWeakTable<EngineRuntime, RefCounter> MuteCounters = [];

    /// <summary>The runtime's general mixer ("GeneralMixer"): Master with Music and SFX under it.</summary>
    public static AudioMixer GeneralMixer => AudioSystem.Current.Mixer;

    private static RefCounter MuteCounter => MuteCounters.GetValue(EngineRuntime.Current, static _ =>
    {
        var counter = new RefCounter();
        counter.CountChanged += MuteChanged;
        return counter;
    });

    /// <summary>
    /// Start-up, after the first scene: builds the audio manager from the set-up file, listens to
    /// the mute counter, and applies the profile's volumes one frame later. A broken set-up is
    /// logged and leaves the game silent.
    /// </summary>
    public static void Initialize()
    {
        _ = MuteCounter;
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

        DimensionSwitch.SoundRequested += PlayRequested;
        RoutineRunner.YieldAnCallback(null, ApplyVolume);
    }

    private static void PlayRequested(string soundName) => PlaySound(soundName);

    /// <summary>Plays one variation of the group at full volume; false for an empty name, no audio manager, or a group that did not sound.</summary>
    public static bool PlaySound(string soundName) =>
        !string.IsNullOrEmpty(soundName) && AudioManager.Current is { } manager && manager.PlaySound(soundName);

    public static void StopAllSounds(string soundName) => AudioManager.Current?.StopAllOfSound(soundName);

    public static void PlayPlaylist(string name)
    {
        if (AudioManager.Current is { } manager)
        {
            manager.StartPlaylist(manager.defaultControllerName, name);
        }
    }

    public static void StartPlaylistControllerAndPlay(string controllerName, string playlist) =>
        AudioManager.Current?.StartPlaylist(controllerName, playlist);

    public static void SetPlaylistClip(string controllerName, string clip) =>
        AudioManager.Current?.TriggerPlaylistClip(controllerName, clip);

    public static void StopPlaylist(string controllerName) => AudioManager.Current?.StopPlaylist(controllerName);

    /// <summary>Writes the active profile's effects and music volumes to the mixer.</summary>
    public static void ApplyVolume()
    {
        if (PlayerProfile.ActiveProfile is not { } profile)
        {
            return;
        }

        GeneralMixer.SetFloat(SoundsVolumeKey, ToDecibels(profile.FSoundVolume));
        GeneralMixer.SetFloat(MusicVolumeKey, ToDecibels(profile.FMusicVolume));
    }

    /// <summary>Silences all sound while any handle is alive; dispose it to let go.</summary>
    public static RefCounter.Handle Mute() => MuteCounter.GetHandle();

    /// <summary>A volume slider value to mixer decibels, linear in decibels: 0 → −80, 0.5 → −40, 1 → 0 (clamped to 0..1).</summary>
    public static float ToDecibels(float volume) => MutedDecibels * (1f - Math.Clamp(volume, 0f, 1f));

    private static void MuteChanged(RefCounter counter, uint count)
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
