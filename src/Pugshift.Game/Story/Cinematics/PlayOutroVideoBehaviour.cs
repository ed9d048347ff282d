using Pugshift.Engine.Core;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Story.Dialogue;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// The level's outro video, played when the run is completed, to its end or until the skip
/// input. The completed view waits for it (<see cref="Playing"/>); after the outro of the game's
/// last level the story goes straight on to what follows it, the credits, instead. A level
/// without an outro, or whose clip cannot be read, completes as usual.
/// </summary>
public sealed class PlayOutroVideoBehaviour : Behaviour
{
    [SerializeField]
    private VideoPlayer? _videoPlayer;

    [SerializeField]
    private ScriptableInput? _skipInput;

    [SerializeField]
    private GameManager? _gameManager;

    private readonly StoryVideoPlayback _playback;
    private bool _unattended;

    public PlayOutroVideoBehaviour() => _playback = new StoryVideoPlayback(Finished);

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

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    /// <summary>From the completion that started the outro until it ended or was skipped.</summary>
    public bool Playing => _playback.Playing;

    /// <summary>True once the outro of the last level has handed over to the scene after the game.</summary>
    public bool MovedOn { get; private set; }

    /// <summary>Raised as the outro starts playing, with its clip.</summary>
    public event Action<VideoClip>? VideoStarted
    {
        add => _playback.Started += value;
        remove => _playback.Started -= value;
    }

    protected override void Awake() => ProvideService<PlayOutroVideoBehaviour>();

    protected override void Start()
    {
        _unattended = world.Find<DialogueOptions>() is { AutoContinue: true };
        if (_gameManager is not null)
        {
            _gameManager.GameStateChanged += StateChanged;
        }

        if (_skipInput is not null)
        {
            _skipInput.Pressed += Skip;
        }
    }

    protected override void Update() => _playback.Update();

    protected override void OnDestroy()
    {
        if (_gameManager is { } gameManager && gameManager)
        {
            gameManager.GameStateChanged -= StateChanged;
        }

        if (_skipInput is not null)
        {
            _skipInput.Pressed -= Skip;
        }
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state != GameManager.GameState.GameCompleted || Playing || _videoPlayer is null
            || _gameManager?.LevelManager?.ActiveLevelConfiguration?.OutroVideo is not { IsValid: true } outro)
        {
            return;
        }

        if (VideoClip.Load(outro.Guid) is not { } clip)
        {
            return;
        }

        _playback.Play(_videoPlayer, clip, _unattended);
    }

    private void Skip() => _playback.Skip();

    private void Finished()
    {
        if (_gameManager?.LevelManager is { ActiveLevelConfiguration.IsLastGameLevel: true } levelManager)
        {
            MovedOn = true;
            levelManager.LoadNextLevel();
        }
    }
}
