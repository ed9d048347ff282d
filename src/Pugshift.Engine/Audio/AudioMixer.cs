namespace Pugshift.Engine.Audio;

/// <summary>
/// Groups in a tree under "Master", and named decibel parameters, each setting one group's level.
/// The mixer only stores and applies levels; what a volume slider means in decibels is the game's.
/// </summary>
public sealed class AudioMixer
{
    public const string GeneralName = "GeneralMixer";

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        this.name = name;
        master = new AudioMixerGroup("Master", this, parent: null);
        _groups.Add(master.name, master);
    }

    public string name { get; }

    public AudioMixerGroup master { get; }

    public IEnumerable<string> exposedParameters => _parameters.Keys;

    /// <summary>
    /// The game's mixer: Music and SFX under Master, with "MasterVolume", "MusicVolume" and
    /// "SoundsVolume" exposed.
    /// </summary>
    public static AudioMixer CreateGeneral()
    {
        var mixer = new AudioMixer(GeneralName);
        AudioMixerGroup music = mixer.AddGroup("Music");
        AudioMixerGroup sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.master);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SoundsVolume", sfx);
        return mixer;
    }

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.audioMixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(groupName, this, parent ?? master);
        if (!_groups.TryAdd(groupName, group))
        {
            throw new ArgumentException($"The mixer already has a group named '{groupName}'.", nameof(groupName));
        }

        return group;
    }

    public AudioMixerGroup? FindGroup(string groupName) => _groups.GetValueOrDefault(groupName);

    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.audioMixer != this)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        _parameters[parameter] = group;
    }

    /// <summary>Sets an exposed level, clamped to -80..+20 dB; false if there is no such parameter or the value is not a number.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out AudioMixerGroup? group) || float.IsNaN(decibels))
        {
            return false;
        }

        group.volumeDecibels = Math.Clamp(decibels, Decibels.Silence, Decibels.Max);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (_parameters.TryGetValue(parameter, out AudioMixerGroup? group))
        {
            decibels = group.volumeDecibels;
            return true;
        }

        decibels = 0f;
        return false;
    }
}
