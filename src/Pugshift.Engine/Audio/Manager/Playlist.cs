namespace Pugshift.Engine.Audio;

/// <summary>Tracks a playlist controller plays in order; a looping playlist starts over after its last track.</summary>
public sealed class Playlist(string name, IReadOnlyList<PlaylistClip> clips, bool loop)
{
    public string name { get; } = name;

    public IReadOnlyList<PlaylistClip> clips { get; } = clips;

    public bool loop { get; } = loop;

    /// <summary>The index of the track named <paramref name="clipName"/>, or -1.</summary>
    public int IndexOf(string clipName)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (string.Equals(clips[i].Name, clipName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
