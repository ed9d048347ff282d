using Pugshift.Engine.Core;
using Pugshift.Engine.Video;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Story.Dialogue;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// The game's ending, played as the credits open after the last level: the clip plays to its end
/// or until the skip input, then <see cref="Then"/> (the credits' roll) is shown. A clip that is
/// missing or cannot be read has been warned about by its loader and the roll starts at once.
/// </summary>
public sealed class PlayEndingVideoBehaviour : Behaviour
{
    [SerializeField]
    private VideoPlayer? _videoPlayer;

    [SerializeField]
    private ScriptableInput? _skipInput;

    private readonly StoryVideoPlayback _playback;
    private bool _rollNext;

    public PlayEndingVideoBehaviour() => _playback = new StoryVideoPlayback(Finished);

    public VideoPlayer? VideoPlayer
    {
        get => _videoPlayer;
        set => _videoPlayer = value;
    }

    public ScriptableInput? SkipInput
    {
        get => _skipInput;
        set => _skipInput = value;
    }

    /// <summary>The clip's resource path.</summary>
    public string Clip { get; set; } = string.Empty;

    /// <summary>Shown once the video is over; the scene builds it inactive.</summary>
    public GameObject? Then { get; set; }

    /// <summary>From the scene's first frame until the ending ended or was skipped.</summary>
    public bool Playing => _playback.Playing;

    /// <summary>Raised as the ending starts playing, with its clip.</summary>
    public event Action<VideoClip>? VideoStarted
    {
        add => _playback.Started += value;
        remove => _playback.Started -= value;
    }

    protected override void Awake() => ProvideService<PlayEndingVideoBehaviour>();

    protected override void Start()
    {
        if (_skipInput is not null)
        {
            _skipInput.Pressed += Skip;
        }

        if (_videoPlayer is null || VideoClip.Load(Clip) is not { } clip)
        {
            Finished();
            return;
        }

        _playback.Play(_videoPlayer, clip, world.Find<DialogueOptions>() is { AutoContinue: true });
    }

    protected override void Update()
    {
        if (_rollNext)
        {
            // A frame after the video, so the press that skipped it does not also end the roll.
            _rollNext = false;
            Then?.SetActive(true);
        }
        else
        {
            _playback.Update();
        }
    }

    protected override void OnDestroy()
    {
        if (_skipInput is not null)
        {
            _skipInput.Pressed -= Skip;
        }
    }

    private void Skip() => _playback.Skip();

    private void Finished() => _rollNext = true;
}
