using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Tests.Collectables;

/// <summary>
/// Lab 1 played headless with a profile, its own coins and checkpoints taken out and the test's
/// laid on the pug's path when the level loads: each at the given distance past the start marker,
/// at the pug's height.
/// </summary>
internal sealed class CoinRun : IDisposable
{
    public const string LevelId = "lab-1";

    /// <summary>Up from the start marker to the middle of the running pug.</summary>
    public const float PugHeight = 0.45f;

    private readonly LevelRun _run = new();
    private readonly List<(float X, bool Purple)> _coins = [];
    private readonly List<float> _checkpoints = [];

    public CoinRun(int fps = 60)
    {
        _run.Runner.Backend.FrameSeconds = 1.0 / fps;
        Save = new ProfileSaveSystem(new PlayerProfile("PlayerData"));
        _run.Runner.Runtime.Services.Add(Save);
        SceneManager.sceneLoaded += Furnish;
    }

    public ProfileSaveSystem Save { get; }

    public PlayerProfile Profile => Save.ActiveProfile;

    public LevelRun Level => _run;

    public GameManager Game => _run.Game;

    public CoinManager Coins => EngineRuntime.Current.Get<CoinManager>();

    public LevelReference Reference => _run.Level(LevelId).GetReference();

    /// <summary>The level's coins in the order they were asked for.</summary>
    public List<Coin> Placed { get; } = [];

    public List<LevelCheckpoint> Checkpoints { get; } = [];

    public float StartX { get; private set; }

    public CoinRun Gold(params float[] distances)
    {
        _coins.AddRange(distances.Select(d => (d, false)));
        return this;
    }

    public CoinRun Purple(params float[] distances)
    {
        _coins.AddRange(distances.Select(d => (d, true)));
        return this;
    }

    public CoinRun Checkpoint(float distance)
    {
        _checkpoints.Add(distance);
        return this;
    }

    public void Start() => _run.StartPlaying(LevelId);

    /// <summary>Runs until the pug is <paramref name="distance"/> past the start.</summary>
    public void RunTo(float distance) =>
        Assert.True(_run.Runner.RunUntil(() => _run.Player.transform.position.X >= StartX + distance, 1200), $"the pug never got {distance} past the start");

    public void Die()
    {
        // As a hazard would, in the frame: the failed menu's delayed show must come back to the frame loop.
        _run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(_run.RunUntil(GameManager.GameState.GameFailed, 5));
        _run.Runner.RunSeconds(1.5);
    }

    public void Retry(bool fromStart)
    {
        Task retry = Game.RetryLevel(fromStart);
        Assert.True(_run.Runner.RunUntil(() => retry.IsCompleted, 120));
        _run.Runner.RunFrames(1);
    }

    /// <summary>The designers' completion key, for one frame.</summary>
    public void PressComplete()
    {
        RefCounter.Handle press = _run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Complete).GetPressHandle();
        _run.Runner.RunFrames(1);
        press.Dispose();
        _run.Runner.RunFrames(1);
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= Furnish;
        _run.Dispose();
    }

    /// <summary>Out of the level at once, so nothing gathering the level's objects finds it.</summary>
    private static void Remove(GameObject shipped)
    {
        shipped.SetActive(false);
        shipped.transform.SetParent(null, worldPositionStays: false);
        EngineObject.Destroy(shipped);
    }

    private void Furnish(Scene scene, LoadSceneMode mode)
    {
        if (_run.Level(LevelId).SceneName != scene.name)
        {
            return;
        }

        GameObject levelData = GameObject.Find(GameplayLevelBake.ObjectName, includeInactive: true)!;
        Vector3 start = levelData.GetComponentsInChildren<LevelProp>(true).First(p => p.ObjectType == ObjectType.Start).transform.position;
        StartX = start.X;
        foreach (Behaviour shipped in levelData.GetComponentsInChildren<Coin>(true).Concat<Behaviour>(levelData.GetComponentsInChildren<LevelCheckpoint>(true)))
        {
            Remove(shipped.gameObject);
        }

        var parent = new GameObject("TestCoins");
        parent.transform.SetParent(levelData.transform, worldPositionStays: false);
        Placed.Clear();
        Checkpoints.Clear();
        for (int i = 0; i < _coins.Count; i++)
        {
            (float d, bool purple) = _coins[i];
            var at = new Vector3(start.X + d, start.Y + PugHeight, 0f);
            Placed.Add(purple ? CoinObjects.Purple($"Purple {i}", at, parent.transform, "lab") : CoinObjects.Gold($"Gold {i}", at, parent.transform, "lab"));
        }

        foreach (float d in _checkpoints)
        {
            var flag = new GameObject($"Checkpoint {d}");
            flag.transform.SetParent(parent.transform, worldPositionStays: false);
            flag.transform.position = new Vector3(start.X + d, start.Y + 1f, 0f);
            BoxCollider2D box = flag.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.5f, 3f);
            box.isTrigger = true;
            Checkpoints.Add(flag.AddComponent<LevelCheckpoint>());
        }
    }
}
