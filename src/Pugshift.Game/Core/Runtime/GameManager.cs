using System.Collections;
using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;


namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// Runs one attempt at a level: the run's state machine, completion at the level end, the death
/// sequence, retries from the checkpoint or the start (falling platforms put back), pause and
/// resume, cutscene hand-over and leaving for the main menu.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string MainMenuScene = "MainMenuScene";
    private static readonly Vector3 RespawnOffset = new(0f, 0.25f, -0.15f);

    [SerializeField]
    private LevelManager? _levelManager;

    [SerializeField]
    private GameObject? _diePortal;

    [SerializeField]
    private ScriptableInput? _completeGameInput;

    private GameState _state = GameState.None;
    private GameState _preCutSceneGameState;
    private LevelCheckpoint? _checkpoint;
    private readonly List<GameObject> _falling = [];
    private readonly List<GameObject> _cachedFalling = [];
    private Vector3 _lastPos;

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

    public static GameManager? Instance { get; private set; }

    public event Action<GameState>? GameStateChanged;

    public event LevelDataEvent? LevelLoaded;

    public event Action? OnPlayerTriggeredCheckpoint;

    public event Action? OnPlayerRetriedLevelFromCheckpoint;

    public event Action? OnPlayerRetriedLevelFromStart;

    /// <summary>Raised when a retry should put collectables back (coins and power-ups hook in).</summary>
    public event Action? CollectablesReset;

    public GameObject? Player { get; private set; }

    public GameState State
    {
        get => _state;
        private set
        {
            if (_state == value)
            {
                return;
            }

            _state = value;
            GameStateChanged?.Invoke(value);
        }
    }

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

    public Vector3 LastPos => _lastPos;

    public bool HasCheckpoint => _checkpoint != null;

    public LevelCheckpoint? Checkpoint => _checkpoint;

    public bool Paused => _state == GameState.Paused;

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

    public bool TryPause()
    {
        if (_state != GameState.Playing)
        {
            return false;
        }

        Time.timeScale = 0f;
        State = GameState.Paused;
        return true;
    }

    public bool TryUnPause()
    {
        if (_state != GameState.Paused)
        {
            return false;
        }

        _ = ResumeGame();
        return true;
    }

    public async Task ResumeGame()
    {
        try
        {
            State = GameState.Resuming;
            await Awaitable.DelayRealtimeAsync(500);
            Time.timeScale = 1f;
            State = GameState.Playing;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Resuming the game");
        }
    }

    public void LeaveGame()
    {
        Time.timeScale = 1f;
        State = GameState.LeavingGame;
        SceneLoader.LoadScene(MainMenuScene);
    }

    public void PlayerDie()
    {
        State = GameState.GameFailed;
        StartCoroutine(DeathSequence());
    }

    public bool SetCheckpoint(LevelCheckpoint checkpoint)
    {
        if (_checkpoint == checkpoint)
        {
            return false;
        }

        _checkpoint = checkpoint;
        OnPlayerTriggeredCheckpoint?.Invoke();
        return true;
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

        if (Player != null)
        {
            Player.GetComponent<PlayerAliveState>()?.SetUnset();
            Player.GetComponent<MovementController>()?.SetFreezeState(true);
        }

        State = GameState.GameCompleted;
    }

    public void ResetPlayerPosition()
    {
        if (Player == null)
        {
            return;
        }

        _lastPos = Player.transform.position;
        Vector3 target;
        if (_checkpoint != null)
        {
            target = _checkpoint.transform.position + RespawnOffset;
            float heldX = _checkpoint.transform.position.X;
            foreach (LevelCheckpoint checkpoint in AllCheckpoints())
            {
                if (checkpoint.transform.position.X > heldX)
                {
                    checkpoint.InitialiseLook();
                }
            }
        }
        else if (Helper.GetQuickPlayPosition(out Vector3 quickPlay))
        {
            target = quickPlay;
        }
        else if (_levelManager?.ActiveSceneData?.LevelStart is { } start)
        {
            target = start.position + RespawnOffset;
        }
        else
        {
            ConsoleManager.LogError("The level has no start; the player is put at the origin.");
            target = Vector3.Zero;
        }

        Player.transform.position = target;
    }

    public void ResetPlayer()
    {
        ResetPlayerPosition();
        if (Player == null)
        {
            return;
        }

        var movement = Player.GetComponent<MovementController>();
        if (FindObjectOfType<CameraController2D>() is { } camera)
        {
            camera.enabled = true;
            if (movement is not null)
            {
                movement.ResetCameraTrack();
                if (movement.CameraTrack is { } track)
                {
                    camera.MoveCameraInstantlyToPosition(new Vector2(track.position.X, track.position.Y));
                }
            }
        }

        if (Player.GetComponent<Rigidbody2D>() is { } body)
        {
            body.bodyType = RigidbodyType2D.Dynamic;
        }

        Player.SetActive(true);
        var alive = Player.GetComponent<PlayerAliveState>();
        alive?.SetAlive();
        alive?.PugVisual?.SetActive(true);
        PlayerStates.PlayerMovementState = PlayerStates.CurrentMovement.Running;
        PlayerStates.PlayerDirectionState = PlayerStates.PlayerDirection.Right;
        if (movement is not null)
        {
            movement.enabled = true;
        }

        if (Player.GetComponent<BoxCollider2D>() is { } box)
        {
            box.enabled = true;
        }

        PlayerReset?.Invoke(Player);
        State = GameState.Playing;
    }

    /// <summary>Raised during every player reset (power-ups and the dimension switch put themselves back here).</summary>
    public event Action<GameObject>? PlayerReset;

    public void InitialiseCheckpoints()
    {
        foreach (LevelCheckpoint checkpoint in AllCheckpoints())
        {
            checkpoint.InitialiseLook();
        }
    }

    public void ResetCollectables() => CollectablesReset?.Invoke();

    public async Task RetryLevel(bool fromStart)
    {
        try
        {
            if (_state is GameState.Paused or GameState.GameCompleted or GameState.GameFailed)
            {
                State = GameState.Restarting;
                await Awaitable.DelayRealtimeAsync(500);
                Time.timeScale = 1f;
                State = GameState.Playing;
            }

            bool counted = fromStart || _checkpoint == null;
            if (counted)
            {
                _checkpoint = null;
                InitialiseCheckpoints();
            }

            PutBackFallingObjects();
            ResetPlayer();
            ResetCollectables();
            if (_levelManager?.ActiveLevelConfiguration is { } level && _levelManager.ActiveSceneData is { } data)
            {
                LevelLoaded?.Invoke(level, data, true);
            }

            Player?.GetComponent<MovementController>()?.JumpFromPortal();
            _levelManager?.StartCoroutine(_levelManager.ReplaySpawnPortal());
            (counted ? OnPlayerRetriedLevelFromStart : OnPlayerRetriedLevelFromCheckpoint)?.Invoke();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Retrying the level");
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (_levelManager is not null)
        {
            _levelManager.OnPlayerSpawned += InitGameManager;
            _levelManager.LevelLoaded += LevelManagerLoaded;
        }

        DialogueRunner.OnCutsceneStarted += CutsceneStarted;
        DialogueRunner.OnCutsceneFinished += CutsceneFinished;
    }

    protected override void OnDestroy()
    {
        if (_levelManager != null)
        {
            _levelManager.OnPlayerSpawned -= InitGameManager;
            _levelManager.LevelLoaded -= LevelManagerLoaded;
        }

        DialogueRunner.OnCutsceneStarted -= CutsceneStarted;
        DialogueRunner.OnCutsceneFinished -= CutsceneFinished;
        if (Instance == this)
        {
            Instance = null;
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
            LevelCompleted();
            return;
        }

        if (Player != null && _levelManager?.ActiveSceneData?.LevelEnd is { } end && Player.transform.position.X >= end.position.X)
        {
            LevelCompleted();
        }
    }

    private void LevelManagerLoaded(LevelConfiguration configuration, LevelSceneData sceneData) =>
        LevelLoaded?.Invoke(configuration, sceneData, false);

    private void CutsceneStarted()
    {
        _preCutSceneGameState = _state;
        State = GameState.CutsScene;
    }

    private void CutsceneFinished() => State = _preCutSceneGameState;

    private void InitGameManager(GameObject player)
    {
        Player = player;
        var alive = player.GetComponent<PlayerAliveState>();
        if (alive is not null)
        {
            alive.SetAlive();
            alive.OnPlayerFailed -= PlayerDie;
            alive.OnPlayerFailed += PlayerDie;
        }

        GameObject? obstacles = GameObject.Find(LevelMapBuilder.ObstaclesName);
        foreach (GameObject live in GameObject.FindGameObjectsWithTag("Falling"))
        {
            _falling.Add(live);
            GameObject spare = Instantiate(live, live.transform.position, live.transform.rotation, obstacles?.transform);
            spare.name = live.name;
            spare.SetActive(false);
            _cachedFalling.Add(spare);
        }

        ResetPlayer();
        InitialiseCheckpoints();
    }

    private void PutBackFallingObjects()
    {
        foreach (GameObject live in _falling)
        {
            Destroy(live);
        }

        _falling.Clear();
        GameObject? obstacles = GameObject.Find(LevelMapBuilder.ObstaclesName);
        foreach (GameObject spare in _cachedFalling)
        {
            GameObject copy = Instantiate(spare, spare.transform.position, spare.transform.rotation, obstacles?.transform);
            copy.SetActive(true);
            copy.name = spare.name;
            _falling.Add(copy);
        }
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
        if (portal is not null && GameObject.Find("Player") is { } player)
        {
            portal.transform.localScale = new Vector3(-3f, 3f, 0f);
            Vector3 p = player.transform.position;
            portal.transform.position = p with { Z = p.Z - 5f };
        }

        yield return new WaitForSeconds(1.2f);
        if (portal is not null)
        {
            Destroy(portal);
        }

        ResetPlayerPosition();
    }

    // Every checkpoint of the level, loaded active or not. (Skipping the first one, as older
    // code did, would leave a real checkpoint un-armed.)
    private static LevelCheckpoint[] AllCheckpoints() => FindObjectsOfType<LevelCheckpoint>(includeInactive: true);
}
