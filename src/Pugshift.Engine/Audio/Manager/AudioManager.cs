using Pugshift.Engine.Core;

namespace Pugshift.Engine.Audio;

/// <summary>
/// The run-wide audio manager: named sound groups with variations, named playlists, and named
/// playlist controllers that play them. Built once from a set-up, kept across scene loads; one
/// per engine world (<see cref="Current"/>).
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string ObjectName = "AudioManager";

    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Playlist> _playlists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlaylistController> _controllers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>This world's audio manager, or null when none was made (or it was destroyed).</summary>
    public static AudioManager? Current => EngineRuntime.Current.Services.Find<AudioManager>() is { } manager && manager ? manager : null;

    public string defaultControllerName { get; private set; } = string.Empty;

    public IReadOnlyDictionary<string, SoundGroup> soundGroups => _groups;

    public IReadOnlyDictionary<string, Playlist> playlists => _playlists;

    public IReadOnlyDictionary<string, PlaylistController> controllers => _controllers;

    /// <summary>
    /// Makes this world's audio manager, replacing an earlier one. Loads every clip (music
    /// streamed); a missing file plays silence with a warning. Throws
    /// <see cref="InvalidDataException"/> when the set-up names a mixer group that does not exist.
    /// </summary>
    public static AudioManager Create(AudioManagerSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        AudioMixer mixer = AudioSystem.Current.Mixer;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        AudioManager manager = go.AddComponent<AudioManager>();
        try
        {
            manager.Build(setup, mixer);
        }
        catch
        {
            Destroy(go);
            throw;
        }

        if (Current is { } previous)
        {
            Destroy(previous.gameObject);
        }

        EngineRuntime.Current.Services.Add(manager, manager);
        return manager;
    }

    /// <summary>Plays one variation of the group at <paramref name="volume"/> (0..1); false when there is no such group or it could not sound.</summary>
    public bool PlaySound(string groupName, float volume = 1f)
    {
        if (_groups.TryGetValue(groupName, out SoundGroup? group))
        {
            return group.Play(volume);
        }

        WarnOnce("group " + groupName, $"There is no sound group '{groupName}'.");
        return false;
    }

    public void StopAllOfSound(string groupName)
    {
        if (_groups.TryGetValue(groupName, out SoundGroup? group))
        {
            group.StopAll();
        }
    }

    /// <summary>Starts the playlist on the controller; false (with a warning) when either is unknown.</summary>
    public bool StartPlaylist(string controllerName, string playlistName)
    {
        PlaylistController? controller = Controller(controllerName);
        if (controller is null)
        {
            return false;
        }

        if (!_playlists.TryGetValue(playlistName, out Playlist? playlist))
        {
            WarnOnce("playlist " + playlistName, $"There is no playlist '{playlistName}'.");
            return false;
        }

        controller.StartPlaylist(playlist);
        return true;
    }

    /// <summary>Makes the controller play the named track of its playlist; false (with a warning) when it cannot.</summary>
    public bool TriggerPlaylistClip(string controllerName, string clipName)
    {
        PlaylistController? controller = Controller(controllerName);
        if (controller is null)
        {
            return false;
        }

        if (controller.PlayClip(clipName))
        {
            return true;
        }

        WarnOnce("clip " + controllerName + "/" + clipName, $"Playlist controller '{controllerName}' has no track '{clipName}' in its playlist ('{controller.playlist?.name ?? "none"}').");
        return false;
    }

    public void StopPlaylist(string controllerName) => Controller(controllerName)?.Stop();

    private void Build(AudioManagerSetup setup, AudioMixer mixer)
    {
        var random = new Random();
        foreach (SoundGroupSetup group in setup.SoundGroups)
        {
            AudioSource source = Source(group.Name, Bus(mixer, group.Bus, group.Name));
            var variations = new List<SoundVariation>(group.Variations.Count);
            foreach (ClipSetup clip in group.Variations)
            {
                variations.Add(new SoundVariation(AudioClip.Load(clip.Path), clip.Volume));
            }

            _groups.Add(group.Name, new SoundGroup(group.Name, variations, source, random));
        }

        foreach (PlaylistSetup playlist in setup.Playlists)
        {
            var clips = new List<PlaylistClip>(playlist.Clips.Count);
            foreach (ClipSetup clip in playlist.Clips)
            {
                clips.Add(new PlaylistClip(clip.Name, AudioClip.Load(clip.Path, streamed: true), clip.Volume));
            }

            _playlists.Add(playlist.Name, new Playlist(playlist.Name, clips, playlist.Loop));
        }

        foreach (string controllerName in setup.Controllers)
        {
            AudioSource source = Source(controllerName, Bus(mixer, AudioManagerFile.DefaultMusicBus, controllerName));
            PlaylistController controller = source.gameObject.AddComponent<PlaylistController>();
            controller.controllerName = controllerName;
            controller.Attach(source);
            _controllers.Add(controllerName, controller);
        }

        defaultControllerName = setup.DefaultController;
    }

    private AudioSource Source(string childName, AudioMixerGroup bus)
    {
        var child = new GameObject(childName);
        child.transform.SetParent(transform, worldPositionStays: false);
        AudioSource source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = bus;
        return source;
    }

    private static AudioMixerGroup Bus(AudioMixer mixer, string bus, string owner) =>
        mixer.FindGroup(bus) ?? throw new InvalidDataException($"'{owner}' feeds mixer group '{bus}', which the mixer does not have.");

    private PlaylistController? Controller(string controllerName)
    {
        if (_controllers.TryGetValue(controllerName, out PlaylistController? controller))
        {
            return controller;
        }

        WarnOnce("controller " + controllerName, $"There is no playlist controller '{controllerName}'.");
        return null;
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
