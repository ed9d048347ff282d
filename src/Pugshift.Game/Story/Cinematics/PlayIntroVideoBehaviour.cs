using Pugshift.Engine.Core;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Story.Dialogue;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// The level's intro video, a level initialiser that runs first: prepared while the level starts
/// up, then played to its end or until the skip input, before the level's scene loads. A level
/// flagged <see cref="LevelConfiguration.IntroOnce"/> plays it once per profile. A clip that is
/// missing or cannot be read has been warned about by its loader and the level starts at once.
/// </summary>
public sealed class PlayIntroVideoBehaviour : Behaviour, ILevelInitializable
{
    public const int InitializerPriority = 0;

    [SerializeField]
    private VideoPlayer? _videoPlayer;

    [SerializeField]
    private ScriptableInput? _skipInput;

    [SerializeField]
    private LevelManager? _levelManager;

    private readonly StoryVideoPlayback _playback = new(static () => { });

    public int Priority => InitializerPriority;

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

    public LevelManager? LevelManager
    {
        get => _levelManager;
        set => _levelManager = value;
    }

    /// <summary>From the intro's first frame until it ended or was skipped.</summary>
    public bool Playing => _playback.Playing;

    /// <summary>Raised as the intro starts playing, with its clip.</summary>
    public event Action<VideoClip>? VideoStarted
    {
        add => _playback.Started += value;
        remove => _playback.Started -= value;
    }

    public async Task PrepareInitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
    {
        if (_videoPlayer is null || !WillPlay(levelConfiguration))
        {
            return;
        }

        _videoPlayer.clip = VideoClip.Load(levelConfiguration.IntroVideo.Guid);
        if (_videoPlayer.clip is null)
        {
            return;
        }

        _videoPlayer.Prepare();
        while (!_videoPlayer.isPrepared)
        {
            token.ThrowIfCancellationRequested();
            await Awaitable.NextFrameAsync(token);
        }
    }

    public async Task InitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
    {
        if (_videoPlayer?.clip is not { } clip || !WillPlay(levelConfiguration))
        {
            return;
        }

        _playback.Play(_videoPlayer, clip, world.Find<DialogueOptions>() is { AutoContinue: true });
        try
        {
            while (_playback.Playing)
            {
                token.ThrowIfCancellationRequested();
                await Awaitable.NextFrameAsync(token);
                _playback.Update();
            }
        }
        finally
        {
            // A cancelled start-up stops the video with it.
            _playback.Skip();
        }

        if (levelConfiguration.IntroOnce && SavedData(levelConfiguration) is { } saved)
        {
            // Saved with the profile's next save, as the rest of this level's start is.
            saved.PlayedIntro = true;
        }
    }

    protected override void Awake()
    {
        ProvideService<PlayIntroVideoBehaviour>();
        _levelManager?.RegisterInitializer(this);
        if (_skipInput is not null)
        {
            _skipInput.Pressed += Skip;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelManager is { } levelManager && levelManager)
        {
            levelManager.UnRegisterInitializer(this);
        }

        if (_skipInput is not null)
        {
            _skipInput.Pressed -= Skip;
        }
    }

    private bool WillPlay(LevelConfiguration level) =>
        level.IntroVideo.IsValid && !(level.IntroOnce && SavedData(level) is { PlayedIntro: true });

    private SavedLevelData? SavedData(LevelConfiguration level) =>
        world.Find<ProfileSaveSystem>()?.ActiveProfile.GetPlayerProfileData().GetLevelData(level.GetReference());

    private void Skip() => _playback.Skip();
}
