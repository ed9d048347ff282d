using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Cinematics;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Cells;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Triggers;

namespace Pugshift;

/// <summary>
/// Watches a run of the game for the report and the stop condition: the scenes entered and the
/// menu views shown, the level being played, every game state with the frame it began, jumps,
/// switches, retries, each death with its cause and the pug's x at that moment, each checkpoint
/// taken, each power-up collected, each level event fired, each video played, where the pug got to, and the coins the run holds (as the coin manager last counted
/// them, so a run that left the level still reports what it had).
/// </summary>
internal sealed class LevelRunRecorder : IDisposable
{
    private readonly List<(string State, int Frame)> _states = [];
    private readonly List<RunDeath> _deaths = [];
    private readonly List<(float X, int Frame)> _checkpoints = [];
    private readonly List<(float X, int Frame)> _practiceFlags = [];
    private readonly List<(string Kind, int Frame)> _powerUps = [];
    private readonly List<RunTrigger> _triggers = [];
    private readonly List<(string Action, int Frame)> _boss = [];
    private BossCharacterController? _watchedBoss;
    private readonly List<(string Scene, int Frame)> _scenes = [];
    private readonly List<(string View, int Frame)> _views = [];
    private readonly DimensionState _dimensions;
    private readonly PromptedPress _prompted;
    private readonly List<(string Control, int Frame)> _prompts = [];
    private GameManager? _watched;
    private MovementController? _movement;
    private PowerUpManager? _powerUpManager;
    private LevelTriggersSystem? _levelTriggers;
    private readonly List<(string Path, int Frame)> _dialogues = [];
    private DialogueRunner? _dialogueRunner;
    private readonly List<(string Name, int Frame)> _videos = [];
    private PlayIntroVideoBehaviour? _intro;
    private PlayOutroVideoBehaviour? _outro;
    private PlayEndingVideoBehaviour? _ending;
    private readonly List<(string Name, int Frame)> _achievements = [];
    private AchievementManager? _achievementManager;

    /// <summary>Watches the current world: make it after the host that runs the world.</summary>
    public LevelRunRecorder()
    {
        _dimensions = DimensionState.Of(EngineRuntime.Current);
        _dimensions.BeginSwitch += CountSwitch;
        _prompted = PromptedPress.Of(EngineRuntime.Current);
        _prompted.Awaiting += PromptShown;
        SceneManager.sceneLoaded += SceneLoaded;
        UIView.viewShown += ViewShown;
    }

    /// <summary>Each scene the game entered (not the levels loaded into "Play"), with its first frame.</summary>
    public IReadOnlyList<(string Name, int Frame)> Scenes => _scenes;

    /// <summary>Each achievement unlocked or counted on, by its name, with the frame.</summary>
    public IReadOnlyList<(string Name, int Frame)> Achievements => _achievements;

    /// <summary>Each menu view shown, by name, with the frame it began to show.</summary>
    public IReadOnlyList<(string Name, int Frame)> Views => _views;

    public int Retries { get; private set; }

    /// <summary>The level's load time and the work of the frames the caller adds.</summary>
    public FrameTiming Timing { get; } = new();

    public IReadOnlyList<(string State, int Frame)> States => _states;

    public IReadOnlyList<RunDeath> Deaths => _deaths;

    /// <summary>Each checkpoint the run accepted, by its x, with the frame.</summary>
    public IReadOnlyList<(float X, int Frame)> Checkpoints => _checkpoints;

    /// <summary>Whether any level of the run was played as practice.</summary>
    public bool Practised { get; private set; }

    /// <summary>Each practice flag dropped, in order, with the pug's x and the frame.</summary>
    public IReadOnlyList<(float X, int Frame)> PracticeFlags => _practiceFlags;

    /// <summary>How many practice flags the player took back.</summary>
    public int PracticeFlagsRemoved { get; private set; }

    /// <summary>Each power-up collected, by its kind's name, with the frame.</summary>
    public IReadOnlyList<(string Kind, int Frame)> PowerUps => _powerUps;

    /// <summary>Each level event fired (again after a retry), in firing order.</summary>
    public IReadOnlyList<RunTrigger> Triggers => _triggers;

    /// <summary>Each story scene started, by its path, with the frame its first line came up.</summary>
    public IReadOnlyList<(string Path, int Frame)> Dialogues => _dialogues;

    /// <summary>Each intro, outro or ending video started, by its clip's name, with the frame it started in.</summary>
    public IReadOnlyList<(string Name, int Frame)> Videos => _videos;

    /// <summary>Each prompt that waited for a control (a tutorial lesson), with the frame it began taking the press.</summary>
    public IReadOnlyList<(string Control, int Frame)> Prompts => _prompts;

    /// <summary>Each line run in the debug console, with its frame.</summary>
    public List<(string Command, int Frame)> ConsoleCommands { get; } = [];

    /// <summary>What the boss did ("in", "missile", "laser", "animation", "out", "end"), by frame.</summary>
    public IReadOnlyList<(string Action, int Frame)> Boss => _boss;

    /// <summary>The level the followed game manager loaded last (EPISODE/DIMENSION/LEVEL); null before the first load.</summary>
    public string? Level { get; private set; }

    public int Jumps { get; private set; }

    public int Switches { get; private set; }

    public GameManager.GameState? FinalState => _watched?.State;

    public float Distance { get; private set; }

    public float? PlayerX { get; private set; }

    /// <summary>Gold coins collected in this run.</summary>
    public int Coins { get; private set; }

    /// <summary>Purple coins counted as collected in this run (those the profile held before included).</summary>
    public int PurpleCoins { get; private set; }

    /// <summary>The purple coins the played level has.</summary>
    public int LevelPurpleCoins { get; private set; }

    /// <summary>Whether the played level has any coin at all.</summary>
    public bool LevelHasCoins { get; private set; }

    /// <summary>After each frame: follow a new game manager (each gameplay scene load makes one) and sample the pug.</summary>
    public void AfterFrame(int frame)
    {
        if (_achievementManager is null && EngineRuntime.Current.Find<AchievementManager>() is { } achievements)
        {
            _achievementManager = achievements;
            _achievementManager.Progressed += AchievementProgressed;
        }

        GameManager? current = EngineRuntime.Current.Find<GameManager>();
        if (current != _watched && current is not null)
        {
            Unwatch();
            _watched = current;
            _watched.GameStateChanged += Changed;
            _watched.LevelLoaded += LevelLoaded;
            _watched.OnPlayerRetriedLevelFromStart += CountRetry;
            _watched.OnPlayerRetriedLevelFromCheckpoint += CountRetry;
            _watched.Respawn.OnPlayerTriggeredCheckpoint += CheckpointTaken;
            _watched.Practice.Started += PracticeStarted;
            _watched.Practice.Dropped += PracticeFlagDropped;
            _watched.Practice.Removed += PracticeFlagRemoved;
            Practised |= _watched.Practice.Active;
            if (current.LevelManager?.ActiveLevelConfiguration is { } loaded)
            {
                Level = loaded.GetReference().ToString();
            }

            _movement = current.LevelManager?.Player?.GetComponent<MovementController>();
            if (_movement is not null)
            {
                _movement.Jumped += CountJump;
            }

            _powerUpManager = current.LevelManager?.Player?.GetComponent<PowerUpManager>();
            if (_powerUpManager is not null)
            {
                _powerUpManager.Started += PowerUpTaken;
            }

            _levelTriggers = EngineRuntime.Current.Find<LevelTriggersSystem>();
            if (_levelTriggers is not null)
            {
                _levelTriggers.Fired += TriggerFired;
            }

            _dialogueRunner = EngineRuntime.Current.Find<DialogueRunner>();
            if (_dialogueRunner is not null)
            {
                _dialogueRunner.OnCutsceneStarted += DialogueStarted;
            }

            Record(current.State, frame);
        }

        if (Timing.WaitsForLevel && _watched?.LevelManager?.ActiveLevelConfiguration is not null)
        {
            Timing.LevelReady(GameObject.Find(GameplayLevelBake.ObjectName, includeInactive: true)?.GetComponent<LevelCellsManager>()?.BakeMilliseconds);
        }

        // The boss comes with the level's scene, after the game manager's.
        BossCharacterController? boss = EngineRuntime.Current.Find<BossCharacterController>();
        if (boss != _watchedBoss)
        {
            if (_watchedBoss is not null)
            {
                _watchedBoss.Acted -= BossActed;
            }

            _watchedBoss = boss;
            if (boss is not null)
            {
                boss.Acted += BossActed;
            }
        }

        if (EngineRuntime.Current.Find<CoinManager>() is { } coins && coins.CurrentLevelConfiguration is not null)
        {
            Coins = coins.CoinsCollected.Count;
            PurpleCoins = coins.PurpleCoinsCollected.Count;
            LevelPurpleCoins = coins.LevelPurpleCoins.Count;
            LevelHasCoins = coins.LevelCoins.Count > 0;
        }

        if (_watched?.Player is { } player && player)
        {
            PlayerX = player.transform.position.X;
            Distance = Math.Max(Distance, _watched.DistanceRun);
        }
    }

    public void Dispose()
    {
        _dimensions.BeginSwitch -= CountSwitch;
        _prompted.Awaiting -= PromptShown;
        SceneManager.sceneLoaded -= SceneLoaded;
        UIView.viewShown -= ViewShown;
        if (_achievementManager is not null)
        {
            _achievementManager.Progressed -= AchievementProgressed;
        }

        UnwatchVideos();
        Unwatch();
        if (_watchedBoss is not null)
        {
            _watchedBoss.Acted -= BossActed;
        }
    }

    private void AchievementProgressed(Achievement achievement) => _achievements.Add((achievement.ToString(), Time.frameCount));

    private void BossActed(BossAction action, string param) => _boss.Add((action.ToString().ToLowerInvariant(), Time.frameCount));

    private void Unwatch()
    {
        if (_watched is not null)
        {
            _watched.GameStateChanged -= Changed;
            _watched.LevelLoaded -= LevelLoaded;
            _watched.OnPlayerRetriedLevelFromStart -= CountRetry;
            _watched.OnPlayerRetriedLevelFromCheckpoint -= CountRetry;
            _watched.Respawn.OnPlayerTriggeredCheckpoint -= CheckpointTaken;
            _watched.Practice.Started -= PracticeStarted;
            _watched.Practice.Dropped -= PracticeFlagDropped;
            _watched.Practice.Removed -= PracticeFlagRemoved;
        }

        if (_movement is not null)
        {
            _movement.Jumped -= CountJump;
        }

        if (_powerUpManager is not null)
        {
            _powerUpManager.Started -= PowerUpTaken;
        }

        if (_levelTriggers is not null)
        {
            _levelTriggers.Fired -= TriggerFired;
        }

        if (_dialogueRunner is not null)
        {
            _dialogueRunner.OnCutsceneStarted -= DialogueStarted;
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData sceneData, bool isReset) => Level = level.GetReference().ToString();

    private void Changed(GameManager.GameState state) => Record(state, Time.frameCount);

    private void Record(GameManager.GameState state, int frame)
    {
        _states.Add((state.ToString(), frame));

        // The state changes inside the kill, before anything puts the pug back: its x now is where it died.
        if (state == GameManager.GameState.GameFailed && _watched?.Player is { } player && player.GetComponent<PlayerAliveState>() is { } alive)
        {
            _deaths.Add(new RunDeath(alive.LastDeathCause.ToString(), player.transform.position.X, frame));
        }
    }

    private void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            Timing.SceneLoadStarted();
            _scenes.Add((scene.name, Time.frameCount));
            WatchVideos();
        }
    }

    /// <summary>Right at the scene's load: an intro starts in the scene's first frame, before any frame's end.</summary>
    private void WatchVideos()
    {
        UnwatchVideos();
        _intro = EngineRuntime.Current.Find<PlayIntroVideoBehaviour>();
        _outro = EngineRuntime.Current.Find<PlayOutroVideoBehaviour>();
        _ending = EngineRuntime.Current.Find<PlayEndingVideoBehaviour>();
        if (_intro is not null)
        {
            _intro.VideoStarted += VideoStarted;
        }

        if (_outro is not null)
        {
            _outro.VideoStarted += VideoStarted;
        }

        if (_ending is not null)
        {
            _ending.VideoStarted += VideoStarted;
        }
    }

    private void UnwatchVideos()
    {
        if (_intro is not null)
        {
            _intro.VideoStarted -= VideoStarted;
        }

        if (_outro is not null)
        {
            _outro.VideoStarted -= VideoStarted;
        }

        if (_ending is not null)
        {
            _ending.VideoStarted -= VideoStarted;
        }

        _intro = null;
        _outro = null;
        _ending = null;
    }

    private void PromptShown(string channel) => _prompts.Add((channel, Time.frameCount));

    private void VideoStarted(VideoClip clip) => _videos.Add((clip.name, Time.frameCount));

    private void ViewShown(UIView view) => _views.Add((view.viewName, Time.frameCount));

    private void CountRetry() => Retries++;

    private void CheckpointTaken()
    {
        if (_watched?.Respawn.Checkpoint is { } checkpoint)
        {
            _checkpoints.Add((checkpoint.Position.X, Time.frameCount));
        }
    }

    private void PracticeStarted() => Practised = true;

    private void PracticeFlagDropped(PracticeFlag flag) => _practiceFlags.Add((flag.Position.X, Time.frameCount));

    private void PracticeFlagRemoved(PracticeFlag flag) => PracticeFlagsRemoved++;

    private void PowerUpTaken(PowerUpType kind) => _powerUps.Add((kind.ToString(), Time.frameCount));

    private void TriggerFired(TriggerEvent trigger) =>
        _triggers.Add(new RunTrigger(StoredNames.Of(trigger.Type), trigger.Param, trigger.TriggerPoint, Time.frameCount));

    private void DialogueStarted() => _dialogues.Add((_dialogueRunner!.CurrentPath, Time.frameCount));

    private void CountJump() => Jumps++;

    private void CountSwitch() => Switches++;
}
