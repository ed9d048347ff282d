using System.Collections;
using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.SceneLoading;


namespace Pugshift.Game.Core.Loading;

/// <summary>
/// Starts the desired level in the gameplay scene: resolves it, lets the initialisers prepare
/// and run, loads its scene, then plays the intro (the camera zooms out on the spawn portal and
/// the player jumps out). Also moves on to the next level and replays the portal after a retry.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const string TargetSceneKey = "TARGET_SCENE";
    public const string LoadDynamicKey = "LOAD_DYNAMIC";

    private const float PortalSize = 3.5f;
    private const float IntroCameraSize = 5.5f;

    /// <summary>Seconds between the level's scene being ready and the intro.</summary>
    public float PlayDelay = 3f;

    /// <summary>Extra cameras whose size follows the main camera during the intro.</summary>
    public Camera[] Cameras = [];

    public GameObject? SpawnPortal;

    public GameObject? LoadingBackground;

    [SerializeField]
    private GameObject? _player;

    [SerializeField]
    private EpisodesDatabase? _episodesDatabase;

    [SerializeField]
    private CameraController2D? _cameraController;

    private readonly List<ILevelInitializable> _levelInitializables = [];

    public LevelConfiguration? ActiveLevelConfiguration { get; private set; }

    public LevelSceneData? ActiveSceneData { get; private set; }

    public GameObject? Player
    {
        get => _player;
        set => _player = value;
    }

    public EpisodesDatabase? EpisodesDatabase
    {
        get => _episodesDatabase;
        set => _episodesDatabase = value;
    }

    /// <summary>The gameplay camera's controller, which the intro points at the spawn portal.</summary>
    public CameraController2D? CameraController
    {
        get => _cameraController;
        set => _cameraController = value;
    }

    public IReadOnlyList<ILevelInitializable> Initializers => _levelInitializables;

    public event Action<GameObject>? OnPlayerSpawned;

    public event Action<LevelConfiguration, LevelSceneData>? LevelLoaded;

    public static void SetDesiredLevelReference(LevelReference levelReference, bool loadDynamic)
    {
        KeyValueStore.SetString(TargetSceneKey, JsonUtility.ToJson(levelReference));
        KeyValueStore.SetInt(LoadDynamicKey, loadDynamic ? 1 : 0);
        KeyValueStore.Save();
    }

    public static bool TryGetDesiredLevelReference(out LevelReference? levelReference, out bool loadDynamic)
    {
        loadDynamic = KeyValueStore.GetInt(LoadDynamicKey, 0) == 1;
        levelReference = null;
        if (!KeyValueStore.HasKey(TargetSceneKey))
        {
            return false;
        }

        try
        {
            levelReference = JsonUtility.FromJson<LevelReference>(KeyValueStore.GetString(TargetSceneKey));
        }
        catch (ArgumentException e)
        {
            Log.Error($"The stored desired level cannot be read: {e.Message}");
        }

        return levelReference is not null;
    }

    /// <summary>Inserts before the first initialiser of lower priority; equal priorities keep their order.</summary>
    public void RegisterInitializer(ILevelInitializable initializable)
    {
        int index = _levelInitializables.FindIndex(i => i.Priority < initializable.Priority);
        _levelInitializables.Insert(index < 0 ? _levelInitializables.Count : index, initializable);
    }

    public void UnRegisterInitializer(ILevelInitializable initializable) => _levelInitializables.Remove(initializable);

    public void LevelInit(LevelConfiguration configuration, LevelSceneData sceneData)
    {
        ActiveSceneData = sceneData;
        LevelLoaded?.Invoke(configuration, sceneData);
        ActiveLevelConfiguration = configuration;
    }

    public void LoadNextLevel()
    {
        if (ActiveLevelConfiguration is not { } level)
        {
            return;
        }

        if (level.IsLastGameLevel || level.NextLevel is null)
        {
            SceneLoader.LoadScene(GameManager.MainMenuScene);
            return;
        }

        SetDesiredLevelReference(level.NextLevel.GetReference(), false);
        SceneLoader.LoadScene(gameObject.scene.name);
    }

    public GameObject? InitPlayer()
    {
        if (_player is null || ActiveSceneData is not { } data)
        {
            return null;
        }

        _player.SetActive(true);
        _player.GetComponent<IRunPlayer>()?.SetKillHeight(data.KillYValue);
        OnPlayerSpawned?.Invoke(_player);
        return _player;
    }

    /// <summary>After a retry: flash the portal open and shrink it away.</summary>
    public IEnumerator ReplaySpawnPortal()
    {
        if (SpawnPortal is null)
        {
            yield break;
        }

        SpawnPortal.SetActive(true);
        Transform portal = SpawnPortal.transform;
        portal.localScale = new Vector3(PortalSize);
        yield return new WaitForSeconds(0.1f);
        while (portal.localScale != Vector3.Zero)
        {
            portal.localScale = VectorMath.MoveTowards(portal.localScale, Vector3.Zero, 30f * Time.deltaTime);
            yield return null;
        }

        SpawnPortal.SetActive(false);
    }

    protected override void Awake() => ProvideService<LevelManager>();

    protected override void Start() => _ = StartLevelAsync();

    private async Task StartLevelAsync()
    {
        _player?.SetActive(false);
        if (!TryGetDesiredLevelReference(out LevelReference? reference, out bool loadDynamic) || reference is null)
        {
            Log.Error($"No level to start: the key-value store holds no {TargetSceneKey}.");
            return;
        }

        if (_episodesDatabase is null || !reference.TryResolve(_episodesDatabase, out LevelConfiguration? level) || level is null)
        {
            Log.Error($"The desired level {JsonUtility.ToJson(reference)} is not in the catalogue.");
            return;
        }

        if (PlayerProfile.ActiveProfile is { } profile && profile.GetLevelState(level.GetReference()) == SavedLevelState.NotCompleted)
        {
            profile.SetLevelState(level.GetReference(), SavedLevelState.Played);
            ProfileSaveSystem.MarkDirty();
        }

        try
        {
            var token = CancellationToken.None;
            Task[] preparations = [.. _levelInitializables.Select(i => i.PrepareInitializeAsync(level, token))];
            foreach (Task preparation in preparations)
            {
                await preparation;
            }

            foreach (ILevelInitializable initializable in _levelInitializables.ToArray())
            {
                await initializable.InitializeAsync(level, token);
            }

            RuntimeLevelLoader.LoadLevelProcess(level, loadDynamic, LevelInit);
            while (ActiveLevelConfiguration is null)
            {
                await Awaitable.NextFrameAsync();
            }

            if (Camera.main is { } main)
            {
                main.orthographicSize = 0.5f;
            }

            StartCoroutine(AfterDelay(PlayDelay, InitiateLevelIntroSequence));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Starting level {level.SceneName}");
        }
    }

    private static IEnumerator AfterDelay(float seconds, Func<IEnumerator> then)
    {
        yield return new WaitForSeconds(seconds);
        yield return then();
    }

    private IEnumerator InitiateLevelIntroSequence()
    {
        SpawnPortal?.SetActive(true);
        LoadingBackground?.SetActive(false);
        CameraController2D? controller = _cameraController;
        Transform? portal = SpawnPortal?.transform;
        if (portal is not null && controller is not null)
        {
            controller.AddCameraTarget(portal, 1f, 1f, 0f);
            controller.MoveCameraInstantlyToPosition(new Vector2(portal.position.X, portal.position.Y));
        }

        if (portal is not null)
        {
            portal.localScale = Vector3.Zero;
            while (portal.localScale.Length() < PortalSize)
            {
                portal.localScale = VectorMath.MoveTowards(portal.localScale, new Vector3(PortalSize), 3f * Time.deltaTime);
                yield return null;
            }
        }

        while (ActiveSceneData is null)
        {
            yield return null;
        }

        if (portal is not null)
        {
            portal.position = Helper.GetQuickPlayPosition(out Vector3 quickPlay)
                ? quickPlay
                : (ActiveSceneData.LevelStart?.position ?? Vector3.Zero) + new Vector3(0f, 1f, -0.15f);
            if (controller is not null)
            {
                controller.RemoveAllCameraTargets();
                controller.AddCameraTarget(portal, 1f, 1f, 0f);
                controller.MoveCameraInstantlyToPosition(new Vector2(portal.position.X, portal.position.Y));
            }
        }

        PortalOpened?.Invoke();
        yield return ZoomOut(controller);

        foreach (Camera camera in Cameras)
        {
            camera.orthographicSize = IntroCameraSize;
        }

        GameObject? player = InitPlayer();
        yield return null;
        player?.GetComponent<IRunPlayer>()?.JumpFromPortal();

        yield return new WaitForSeconds(0.2f);

        if (ActiveLevelConfiguration?.IsBossLevel == true && controller is not null)
        {
            while (controller.OffsetY < 4f && controller.OffsetX < 5f)
            {
                controller.OffsetY = Mathf.MoveTowards(controller.OffsetY, 4f, 2.5f * Time.deltaTime);
                controller.OffsetX = Mathf.MoveTowards(controller.OffsetX, 5f, 2.5f * Time.deltaTime);
                yield return null;
            }
        }

        if (portal is not null)
        {
            while (portal.localScale != Vector3.Zero)
            {
                portal.localScale = VectorMath.MoveTowards(portal.localScale, Vector3.Zero, 7.5f * Time.deltaTime);
                yield return null;
            }
        }
    }

    /// <summary>Raised when the portal is placed at the level start (the portal sound plays here).</summary>
    public event Action? PortalOpened;

    private IEnumerator ZoomOut(CameraController2D? controller)
    {
        Camera? main = Camera.main;
        if (main is null)
        {
            yield break;
        }

        float zoomSpeed = 0f;
        while (main.orthographicSize < IntroCameraSize)
        {
            float dt = Time.deltaTime;
            if (zoomSpeed < 20f)
            {
                zoomSpeed += IntroCameraSize * dt;
            }

            main.orthographicSize = Mathf.MoveTowards(main.orthographicSize, IntroCameraSize, zoomSpeed * dt);
            foreach (Camera camera in Cameras)
            {
                camera.orthographicSize = main.orthographicSize;
            }

            if (controller is not null && controller.OffsetY < 3f)
            {
                controller.OffsetY = Mathf.MoveTowards(controller.OffsetY, 3f, 0.5f * dt);
            }

            yield return null;
        }
    }
}
