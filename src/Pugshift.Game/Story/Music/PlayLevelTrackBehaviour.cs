using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Story.Music;

/// <summary>
/// The level's own music: loaded while the level starts up (a level initialiser), played from the
/// first <see cref="GameManager.GameState.Playing"/>, held through cutscenes and taken up again
/// where it stopped. It only starts when it is not already sounding, so a pause and resume or a
/// retry never restarts it. The menu music stops when the level's track would start, and the track
/// stops when the gameplay scene goes.
/// </summary>
public sealed class PlayLevelTrackBehaviour : Behaviour, ILevelInitializable
{
    public const int InitializerPriority = 999;

    /// <summary>The playlist controller the menus play their music on.</summary>
    public const string MenuMusicController = "Music";

    /// <summary>The tracks are mixed to one loudness; this matches the menu playlists' level.</summary>
    public const float TrackVolume = 0.6f;

    [SerializeField]
    private AudioSource? _audioSource;

    [SerializeField]
    private LevelManager? _levelManager;

    [SerializeField]
    private GameManager? _gameManager;

    private bool _levelLoaded;
    private bool _loading;
    private bool _heldForCutscene;

    public int Priority => InitializerPriority;

    public AudioSource? AudioSource
    {
        get => _audioSource;
        set => _audioSource = value;
    }

    public LevelManager? LevelManager
    {
        get => _levelManager;
        set => _levelManager = value;
    }

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    /// <summary>A looping source on the music bus and the track behaviour beside it, on a child of <paramref name="parent"/>.</summary>
    public static PlayLevelTrackBehaviour Create(GameObject parent, LevelManager levelManager, GameManager gameManager)
    {
        var go = new GameObject("LevelTrack");
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = TrackVolume;
        source.outputAudioMixerGroup = AudioSystem.Current.Mixer.FindGroup("Music");
        PlayLevelTrackBehaviour track = go.AddComponent<PlayLevelTrackBehaviour>();
        track.AudioSource = source;
        track.LevelManager = levelManager;
        track.GameManager = gameManager;
        return track;
    }

    public async Task PrepareInitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
    {
        if (!levelConfiguration.LevelAudioClip.IsValid || _audioSource is null)
        {
            return;
        }

        _loading = true;
        try
        {
            _audioSource.clip = await levelConfiguration.LevelAudioClip.LoadAsync<AudioClip>(token);
        }
        finally
        {
            _loading = false;
        }
    }

    public async Task InitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token)
    {
        if (!levelConfiguration.LevelAudioClip.IsValid)
        {
            return;
        }

        while (_loading)
        {
            token.ThrowIfCancellationRequested();
            await Awaitable.NextFrameAsync(token);
        }

        if (_levelLoaded)
        {
            Play();
        }
    }

    protected override void Awake()
    {
        _levelManager?.RegisterInitializer(this);
        if (_gameManager is not null)
        {
            _gameManager.GameStateChanged += GameStateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelManager is { } levelManager && levelManager)
        {
            levelManager.UnRegisterInitializer(this);
        }

        if (_gameManager is { } gameManager && gameManager)
        {
            gameManager.GameStateChanged -= GameStateChanged;
        }
    }

    private void GameStateChanged(GameManager.GameState state)
    {
        switch (state)
        {
            case GameManager.GameState.Playing:
                if (!_levelLoaded)
                {
                    // The menus' music gives way to the level's, with a track or without one.
                    _levelLoaded = true;
                    world.Find<SoundManager>()?.StopPlaylist(MenuMusicController);
                }

                Play();
                break;
            case GameManager.GameState.CutsScene when _audioSource is { isPlaying: true } && world.Find<CutsceneHandover>() is not { KeepsLevelMusic: true }:
                _audioSource.Pause();
                _heldForCutscene = true;
                break;
            case GameManager.GameState.LeavingGame:
                _audioSource?.Stop();
                _heldForCutscene = false;
                break;
        }
    }

    private void Play()
    {
        if (_audioSource?.clip is not { } clip || _audioSource.isPlaying)
        {
            return;
        }

        if (_heldForCutscene)
        {
            _heldForCutscene = false;
            _audioSource.UnPause();
            return;
        }

        if (clip.loaded)
        {
            _audioSource.Play();
        }
    }
}
