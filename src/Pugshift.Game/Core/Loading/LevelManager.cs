/*
 * Carries the choice of level from scene to scene through two keys in the key-value store and
 * turns it into a running level. Start reads the stored reference, resolves it against the
 * catalogue, takes the registered initialisers through two passes and then asks RuntimeLevelLoader
 * for the scene. That load ends in LevelInit, which sets ActiveLevelConfiguration; the waiting
 * start-up sees it and plays the intro. LoadNextLevel stores the following level's reference and
 * reloads this object's own scene, so the same path runs again. An initialiser has to be
 * registered before Start runs to get both passes.
 */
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
/// and run, loads its scene and hands over to the <see cref="LevelIntro"/>, which spawns the
/// player through <see cref="InitPlayer"/>. Also moves on to the next level.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const string TargetSceneKey = "TARGET_SCENE";
    public const string LoadDynamicKey = "LOAD_DYNAMIC";

    /// <summary>The scene the last level's continue leads to.</summary>
    public const string CreditsScene = "Credits";

    [SerializeField]
    private GameObject? _player;

    [SerializeField]
    private EpisodesDatabase? _episodesDatabase;

    [SerializeField]
    private LevelIntro? _intro;

    /// <summary>
    /// Kept in descending priority by RegisterInitializer, so the highest priority is prepared and
    /// initialised first.
    /// </summary>
    private readonly List<ILevelInitializable> _levelInitializables = [];

    /// <summary>
    /// Null until LevelInit has run; StartLevelAsync polls it to learn that the scene is ready, and
    /// LoadNextLevel does nothing while it is null.
    /// </summary>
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

    /// <summary>Plays the level's opening once its scene is ready, and the portal again after a retry.</summary>
    public LevelIntro? Intro
    {
        get => _intro;
        set => _intro = value;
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

    /// <summary>The level a player plays on with: the desired level if it is in the catalogue, else the catalogue's first.</summary>
    public static LevelConfiguration? ResolveDesiredLevel(EpisodesDatabase catalogue) =>
        TryGetDesiredLevelReference(out LevelReference? stored, out _) && stored is not null && stored.TryResolve(catalogue, out LevelConfiguration? desired) && desired is not null
            ? desired
            : catalogue.AllLevels().FirstOrDefault();

    /// <summary>
    /// A desired level stored under a renamed dimension is stored again under the new
    /// identifiers, with one line in the log; true when it moved.
    /// </summary>
    public static bool MoveDesiredLevelOutOfRenamedDimensions(IEnumerable<RenamedDimension> renames)
    {
        if (!TryGetDesiredLevelReference(out LevelReference? stored, out _) || stored is null)
        {
            return false;
        }

        foreach (RenamedDimension rename in renames)
        {
            // The first rename that applies ends the search, so a stored level moves one step per
            // call: with A to B and B to C listed, a stored A becomes B. The dynamic flag is left
            // as stored.
            if (rename.TryRename(stored, out LevelReference renamed))
            {
                KeyValueStore.SetString(TargetSceneKey, JsonUtility.ToJson(renamed));
                KeyValueStore.Save();
                Log.Info($"The desired level {stored} moved to {renamed}.");
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// False means the key is missing or its JSON could not be read, and the reference is then
    /// null. The flag is filled in either way, and a missing one counts as false.
    /// </summary>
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
        // With priorities 10, 5, 5, 1 a new 5 finds the 1 at index 3 and goes in before it, behind
        // the other fives. A new 0 finds nothing lower, gets -1 and is appended.
        int index = _levelInitializables.FindIndex(i => i.Priority < initializable.Priority);
        _levelInitializables.Insert(index < 0 ? _levelInitializables.Count : index, initializable);
    }

    public void UnRegisterInitializer(ILevelInitializable initializable) => _levelInitializables.Remove(initializable);

    /// <summary>
    /// Called by RuntimeLevelLoader when the scene is in. The configuration is set last because it
    /// releases the wait in StartLevelAsync, so LevelLoaded handlers should use their arguments:
    /// the property does not hold the new level yet.
    /// </summary>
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

        // The episode's last level ends the story: the ending and the credits, then the main menu.
        if (level.IsLastGameLevel || level.NextLevel is null)
        {
            // Without a registered credits scene the story ends in the main menu, and no ending is
            // requested.
            bool credits = SceneManager.IsRegistered(CreditsScene);
            if (credits)
            {
                world.Services.GetOrAdd(static () => new EndingRequest()).Request();
            }

            LevelExit.LoadScene(credits ? CreditsScene : GameManager.MainMenuScene);
            return;
        }

        // Must be stored before the reload, since the reloaded scene's Start reads it to know
        // which level to run.
        SetDesiredLevelReference(level.NextLevel.GetReference(), false);
        world.Get<SceneLoader>().LoadScene(gameObject.scene.name);
    }

    /// <summary>
    /// Gives null when no player is assigned or LevelInit has not supplied scene data yet.
    /// </summary>
    public GameObject? InitPlayer()
    {
        if (_player is null || ActiveSceneData is not { } data)
        {
            return null;
        }

        _player.SetActive(true);
        // Set before OnPlayerSpawned, so its handlers see a player that already has this level's
        // kill height.
        _player.GetComponent<IRunPlayer>()?.SetKillHeight(data.KillYValue);
        OnPlayerSpawned?.Invoke(_player);
        return _player;
    }

    protected override void Awake() => ProvideService<LevelManager>();

    protected override void Start() => _ = StartLevelAsync();

    private async Task StartLevelAsync()
    {
        // Keeps the player out of the scene until InitPlayer activates it.
        _player?.SetActive(false);
        if (!TryGetDesiredLevelReference(out LevelReference? reference, out _) || reference is null)
        {
            Log.Error($"No level to start: the key-value store holds no {TargetSceneKey}.");
            return;
        }

        if (_episodesDatabase is null || !reference.TryResolve(_episodesDatabase, out LevelConfiguration? level) || level is null)
        {
            Log.Error($"The desired level {JsonUtility.ToJson(reference)} is not in the catalogue.");
            return;
        }

        // Only a level still at NotCompleted is raised to Played, so replaying a finished level
        // keeps its better result. Practice leaves the state alone.
        if (world.Find<ProfileSaveSystem>() is { ActiveProfile: var profile } save && !PracticeSession.IsPractising(world) && profile.GetLevelState(level.GetReference()) == SavedLevelState.NotCompleted)
        {
            profile.SetLevelState(level.GetReference(), SavedLevelState.Played);
            save.MarkDirty();
        }

        try
        {
            var token = CancellationToken.None;
            // Building the array calls every PrepareInitializeAsync before the first await, so
            // slow preparations can overlap instead of queueing.
            Task[] preparations = [.. _levelInitializables.Select(i => i.PrepareInitializeAsync(level, token))];
            foreach (Task preparation in preparations)
            {
                await preparation;
            }

            // Initialisation runs strictly one after another in priority order, once all
            // preparations are done. The copy lets an initialiser register or unregister during an
            // await without breaking the enumeration.
            foreach (ILevelInitializable initializable in _levelInitializables.ToArray())
            {
                await initializable.InitializeAsync(level, token);
            }

            // True only means that loading has begun; LevelInit is called in a later step.
            if (!RuntimeLevelLoader.TryLoadScene(level, LevelInit))
            {
                Log.Error($"Failed to load level {level}!");
                return;
            }

            while (ActiveLevelConfiguration is null)
            {
                await Awaitable.NextFrameAsync();
            }

            _intro?.Play(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Starting level {level.SceneName}");
        }
    }

}
