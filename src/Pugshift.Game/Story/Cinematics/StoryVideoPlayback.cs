using Pugshift.Engine.Video;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// One story video on its player, played to its end or until skipped; unattended runs
/// (`--auto-continue`) skip it the frame after it starts, so checks never wait on a video. The
/// cinematics' behaviours own one each and decide what comes after it.
/// </summary>
internal sealed class StoryVideoPlayback(Action finished)
{
    private VideoPlayer? _player;
    private bool _unattended;

    public bool Playing { get; private set; }

    public event Action<VideoClip>? Started;

    public void Play(VideoPlayer player, VideoClip clip, bool unattended)
    {
        _player = player;
        _unattended = unattended;
        player.clip = clip;
        player.loopPointReached += ReachedEnd;
        Playing = true;
        player.Play();
        Started?.Invoke(clip);
    }

    /// <summary>Once a frame, from the owner's update.</summary>
    public void Update()
    {
        if (Playing && _unattended)
        {
            Skip();
        }
    }

    public void Skip()
    {
        if (Playing)
        {
            Finish();
        }
    }

    private void ReachedEnd(VideoPlayer player) => Finish();

    private void Finish()
    {
        Playing = false;
        if (_player is { } player)
        {
            player.loopPointReached -= ReachedEnd;
            player.Stop();
        }

        finished();
    }
}
