/*
 * Polls the video player and switches the listed objects on or off whenever its playing state
 * flips. Start applies the current state once, so Update only has to act on changes.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Video;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>Keeps its objects (the video's screen, its skip area) active exactly while the video player plays; missing entries are skipped.</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ShowObjectsDuringVideo : Behaviour
{
    [SerializeField]
    private VideoPlayer? _videoPlayer;

    private bool _isPlaying;

    public VideoPlayer? VideoPlayer
    {
        get => _videoPlayer;
        set => _videoPlayer = value;
    }

    /// <summary>
    /// An object added between two state changes keeps its own active state until the next change.
    /// </summary>
    public List<GameObject?> Objects { get; } = [];

    protected override void Start()
    {
        _isPlaying = IsPlaying;
        Show(_isPlaying);
    }

    protected override void Update()
    {
        if (IsPlaying != _isPlaying)
        {
            _isPlaying = !_isPlaying;
            Show(_isPlaying);
        }
    }

    /// <summary>
    /// An unset player, or one failing the engine's own truth test, counts as not playing, so the
    /// objects are hidden.
    /// </summary>
    private bool IsPlaying => _videoPlayer is { } player && player && player.isPlaying;

    private void Show(bool active)
    {
        foreach (GameObject? shown in Objects)
        {
            if (shown is not null && shown)
            {
                shown.SetActive(active);
            }
        }
    }
}
