using Pugshift.Engine.Core;
using Pugshift.Engine.Video;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// Holds the sound service's mute while the video player plays, so the game's music and effects
/// go quiet under a cinematic; the video's own sound plays on its separate mixer.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class MuteGameWhileVideo : Behaviour
{
    [SerializeField]
    private VideoPlayer? _videoPlayer;

    private bool _isPlaying;
    private RefCounter.Handle? _handle;

    public VideoPlayer? VideoPlayer
    {
        get => _videoPlayer;
        set => _videoPlayer = value;
    }

    protected override void Update()
    {
        bool playing = _videoPlayer is { } player && player && player.isPlaying;
        if (playing == _isPlaying)
        {
            return;
        }

        _isPlaying = playing;
        if (playing)
        {
            _handle = world.Find<SoundManager>()?.Mute();
        }
        else
        {
            Release();
        }
    }

    /// <summary>Leaving the scene mid-video must not leave the whole game silent.</summary>
    protected override void OnDisable()
    {
        _isPlaying = false;
        Release();
    }

    private void Release()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
