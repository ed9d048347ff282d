namespace Pugshift.Engine.Audio;

/// <summary>
/// A sound file as the game plays it. Short clips are loaded whole; streamed clips (music) are
/// read from the file while they play. A clip whose file could not be read stays silent.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string path, float length, bool streamed, bool loaded)
    {
        this.name = name;
        this.path = path;
        this.length = length;
        this.streamed = streamed;
        this.loaded = loaded;
    }

    /// <summary>The file name without its extension.</summary>
    public string name { get; }

    /// <summary>The full path of the file.</summary>
    public string path { get; }

    /// <summary>Seconds at normal pitch; 0 when the file could not be read.</summary>
    public float length { get; }

    public bool streamed { get; }

    /// <summary>False when the file was missing or unreadable: playing it does nothing.</summary>
    public bool loaded { get; internal set; }

    /// <summary>Loads through the current runtime's audio system.</summary>
    public static AudioClip Load(string path, bool streamed = false) => AudioSystem.Current.LoadClip(path, streamed);

    public override string ToString() => $"{name} ({length:0.###} s{(streamed ? ", streamed" : string.Empty)})";
}
