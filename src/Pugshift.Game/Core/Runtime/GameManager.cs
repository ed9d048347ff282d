using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// The run of one attempt at a level, as a state machine: it starts when the player spawns,
/// completes at the level end, fails on a death, retries from the checkpoint or the start and
/// leaves for the main menu. Respawning, pausing and cutscenes are its helpers (<see cref="PlayerRespawn"/>,
/// <see cref="PauseControl"/>, <see cref="CutsceneHandover"/>), provided beside it as services
/// of the gameplay scene.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string MainMenuScene = "MainMenuScene";

    /// <summary>Game seconds from a death to the pug being put back (the die portal plays meanwhile).</summary>
    public const float DeathSequenceSeconds = 1.2f;

    [SerializeField]
    private LevelManager? _levelManager;

    [SerializeField]
    private GameObject? _diePortal;

    [SerializeField]
    private ScriptableInput? _completeGameInput;

    private readonly FallingPlatformCopies _falling = new();
    private GameState _state = GameState.None;
    private GameState _preCutSceneGameState;
    private IRunPlayer? _runPlayer;

    // Null in a world started without a profile.
    private ProfileSaveSystem? _save;

    public enum GameState
    {
        None = 0,
        Playing = 1,
        CutsScene = 2,
        Paused = 3,
        Resuming = 4,
        Restarting = 5,
        GameCompleted = 6,
        GameFailed = 7,
        LeavingGame = 8,
    }

    public event Action<GameState>? GameStateChanged;

    public event LevelDataEvent? LevelLoaded;

    public event Action? OnPlayerRetriedLevelFromCheckpoint;

    public event Action? OnPlayerRetriedLevelFromStart;

    /// <summary>The completion input asks for every collectable still waiting to be taken before the level completes.</summary>
    public event Action? CollectAllRequested;

    /// <summary>Raised when a retry should put collectables back (coins and power-ups hook in).</summary>
    public event Action? CollectablesReset;

    public GameObject? Player => _runPlayer?.PlayerObject;

    public GameState State => _state;

    public LevelManager? LevelManager
    {
        get => _levelManager;
        set => _levelManager = value;
    }

    public GameObject? DiePortal
    {
        get => _diePortal;
        set => _diePortal = value;
    }

    public ScriptableInput? CompleteGameInput
    {
        get => _completeGameInput;
        set => _completeGameInput = value;
    }

    public PlayerRespawn Respawn { get; private set; } = null!;

    public PauseControl Pause { get; private set; } = null!;

    public PracticeSession Practice { get; private set; } = null!;

    public CutsceneHandover Cutscenes { get; private set; } = null!;

    public bool IsPlaying => _state == GameState.Playing;

    /// <summary>The pug's x past the level start (0 without level data or player); not clamped.</summary>
    public float DistanceRun
    {
        get
        {
            Transform? start = _levelManager?.ActiveSceneData?.LevelStart;
            return start is null || Player == null ? 0f : Player.transform.position.X - start.position.X;
        }
    }

    public void LeaveGame()
    {
        Time.timeScale = 1f;
        Enter(GameState.LeavingGame);
        LevelExit.LoadScene(MainMenuScene);
    }

    public void PlayerDie()
    {
        Enter(GameState.GameFailed);
        StartCoroutine(DeathSequence());
    }

    /// <summary>The level end's x minus its start's x; 0 without level data or markers.</summary>
    public float GetLevelLength()
    {
        LevelSceneData? data = _levelManager?.ActiveSceneData;
        if (data?.LevelStart is not { } start || data.LevelEnd is not { } end)
        {
            return 0f;
        }

        float length = end.position.X - start.position.X;
        if (length <= 0f)
        {
            throw new InvalidOperationException($"The level end ({end.position.X}) is not after its start ({start.position.X}).");
        }

        return length;
    }

    public void LevelCompleted()
    {
        if (_state != GameState.Playing)
        {
            Log.Error("Trying to complete while not playing!");
            return;
        }

        _runPlayer?.Freeze();
        Enter(GameState.GameCompleted);
    }

    public void ResetCollectables() => CollectablesReset?.Invoke();

    public async Task RetryLevel(bool fromStart)
    {
        try
        {
            if (_state is GameState.Paused or GameState.GameCompleted or GameState.GameFailed)
            {
                Enter(GameState.Restarting);
                await Awaitable.DelayRealtimeAsync(PauseControl.ResumeDelayMilliseconds);
                Time.timeScale = 1f;
                Enter(GameState.Playing);
            }

            bool counted = fromStart || !Respawn.HasCheckpoint;
            if (counted)
            {
                Respawn.ClearCheckpoint();
            }

            _falling.PutBack();
            ResetPlayer();
            ResetCollectables();
            if (_levelManager?.ActiveLevelConfiguration is { } level && _levelManager.ActiveSceneData is { } data)
            {
                LevelLoaded?.Invoke(level, data, true);
            }

            _runPlayer?.JumpFromPortal();
            _levelManager?.Intro?.ReplayPortal();
            (counted ? OnPlayerRetriedLevelFromStart : OnPlayerRetriedLevelFromCheckpoint)?.Invoke();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Retrying the level");
        }
    }

    /// <summary>The run's helpers change its state through here, so every change raises <see cref="GameStateChanged"/> once.</summary>
    internal void Enter(GameState state)
    {
        if (_state == state)
        {
            return;
        }

        _state = state;

        // A pause, the level's end or the way out may be the last the player does: the counts waiting to be saved go now.
        if (state is GameState.Paused or GameState.LeavingGame or GameState.GameCompleted or GameState.GameFailed)
        {
            _save?.SaveStatisticsSoon();
        }

        GameStateChanged?.Invoke(state);
    }

    protected override void Awake()
    {
        if (_levelManager is null)
        {
            Log.Error($"{nameof(GameManager)} on '{name}' has no level manager; the level cannot run.");
            return;
        }

        _save = world.Find<ProfileSaveSystem>();
        Practice = new PracticeSession();
        if (PracticeSession.TakeRequest())
        {
            Practice.Begin();
        }

        Respawn = new PlayerRespawn(_levelManager, Practice);
        Pause = new PauseControl(this);
        Cutscenes = new CutsceneHandover();
        ProvideService<GameManager>();
        world.Services.Add(Respawn, this);
        world.Services.Add(Pause, this);
        world.Services.Add(Practice, this);
        world.Services.Add(Cutscenes, this);
        _levelManager.OnPlayerSpawned += InitGameManager;
        _levelManager.LevelLoaded += LevelManagerLoaded;
        Cutscenes.Started += CutsceneStarted;
        Cutscenes.Finished += CutsceneFinished;
    }

    protected override void OnDestroy()
    {
        if (_levelManager != null)
        {
            _levelManager.OnPlayerSpawned -= InitGameManager;
            _levelManager.LevelLoaded -= LevelManagerLoaded;
        }

        if (_runPlayer is not null)
        {
            _runPlayer.Died -= PlayerDie;
        }
    }

    protected override void Update()
    {
        if (_state != GameState.Playing)
        {
            return;
        }

        if (_completeGameInput is { JustPressed: true })
        {
            Log.Info("Completed");
            CollectAllRequested?.Invoke();
            LevelCompleted();
        }
    }

    /// <summary>The pug reaches the end in a physics step; checked at every one, it stops where it crossed at any frame rate.</summary>
    protected override void FixedUpdate()
    {
        if (_state == GameState.Playing && Player != null && _levelManager?.ActiveSceneData?.LevelEnd is { } end && Player.transform.position.X >= end.position.X)
        {
            LevelCompleted();
        }
    }

    private void ResetPlayer()
    {
        if (_runPlayer is null)
        {
            return;
        }

        Respawn.ResetPlayer(_runPlayer);
        Enter(GameState.Playing);
    }

    private void LevelManagerLoaded(LevelConfiguration configuration, LevelSceneData sceneData) =>
        LevelLoaded?.Invoke(configuration, sceneData, false);

    private void CutsceneStarted()
    {
        _preCutSceneGameState = _state;
        Enter(GameState.CutsScene);
    }

    private void CutsceneFinished() => Enter(_preCutSceneGameState);

    private void InitGameManager(GameObject spawned)
    {
        if (spawned.GetComponent<IRunPlayer>() is not { } player)
        {
            Log.Error($"The spawned '{spawned.name}' is not a player the run can drive.");
            return;
        }

        if (_runPlayer is not null)
        {
            _runPlayer.Died -= PlayerDie;
        }

        _runPlayer = player;
        player.Died += PlayerDie;
        _falling.Capture();
        ResetPlayer();
        Respawn.InitialiseCheckpoints();
    }

    private IEnumerator DeathSequence()
    {
        GameObject? portal = null;
        if (_diePortal is not null)
        {
            portal = Instantiate(_diePortal);
            portal.SetActive(true);
        }

        yield return null;
        if (portal is not null && Player is { } player)
        {
            portal.transform.localScale = new System.Numerics.Vector3(-3f, 3f, 0f);
            System.Numerics.Vector3 p = player.transform.position;
            portal.transform.position = p with { Z = p.Z - 5f };
        }

        yield return new WaitForSeconds(DeathSequenceSeconds);
        if (portal is not null)
        {
            Destroy(portal);
        }

        if (Player is { } dead)
        {
            Respawn.ResetPlayerPosition(dead);
        }

        // Practice goes on from the last flag (or the checkpoint, or the start) without the failed view's question.
        if (Practice.Active && _state == GameState.GameFailed)
        {
            _ = RetryLevel(fromStart: false);
        }
    }
}
