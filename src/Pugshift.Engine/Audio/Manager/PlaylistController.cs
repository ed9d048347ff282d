using Pugshift.Engine.Core;

namespace Pugshift.Engine.Audio;

/// <summary>
/// Plays one playlist at a time on its own source: the tracks in order, then again from the
/// first when the playlist loops. A one-track looping playlist loops the track itself, so it has
/// no gap.
/// </summary>
public sealed class PlaylistController : Behaviour
{
    private AudioSource _source = null!;
    private int _index = -1;

    public string controllerName { get; internal set; } = string.Empty;

    public Playlist? playlist { get; private set; }

    /// <summary>The track playing now, or null.</summary>
    public PlaylistClip? currentClip => playlist is not null && _index >= 0 ? playlist.clips[_index] : null;

    public bool isPlaying => _source.isPlaying;

    public void StartPlaylist(Playlist list)
    {
        playlist = list;
        PlayTrack(0);
    }

    /// <summary>Jumps to the named track of the current playlist; false (and nothing changes) when it has none of that name.</summary>
    public bool PlayClip(string clipName)
    {
        int index = playlist?.IndexOf(clipName) ?? -1;
        if (index < 0)
        {
            return false;
        }

        PlayTrack(index);
        return true;
    }

    public void Stop()
    {
        playlist = null;
        _index = -1;
        _source.Stop();
    }

    internal void Attach(AudioSource source) => _source = source;

    protected internal override void Update()
    {
        if (playlist is null || _index < 0 || _source.isPlaying)
        {
            return;
        }

        int next = _index + 1;
        if (next < playlist.clips.Count)
        {
            PlayTrack(next);
        }
        else if (playlist.loop)
        {
            PlayTrack(0);
        }
        else
        {
            _index = -1;
        }
    }

    private void PlayTrack(int index)
    {
        PlaylistClip track = playlist!.clips[index];
        if (!track.Clip.loaded)
        {
            // The file could not be read (already logged); retrying every frame would not help.
            Stop();
            return;
        }

        _index = index;
        _source.clip = track.Clip;
        _source.volume = track.Volume;
        _source.loop = playlist.loop && playlist.clips.Count == 1;
        _source.Play();
    }
}
