using System.Numerics;
using System.Text.Json.Nodes;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.World.Ghost;

/// <summary>
/// Tapes each attempt at the level: the jump and switch presses by the pug's x, and the pug's
/// position at every physics step of play. A run completed from the start is saved as the
/// level's replay, and as its ghost when it is the fastest yet. A retry from a checkpoint (or a
/// practice flag) spoils the tape: that run cannot be played back from the start. Practice runs
/// are not saved.
/// </summary>
public sealed class RunTape : Behaviour
{
    private readonly JsonArray _script = [];
    private readonly List<Vector2> _positions = [];
    private GameManager? _game;
    private ScriptableInput? _jump;
    private ScriptableInput? _switch;
    private bool _spoiled;

    /// <summary>The run last saved as the ghost (null before one was).</summary>
    public GhostRun? Saved { get; private set; }

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        InputChannels channels = world.Get<InputChannels>();
        _jump = channels.Get(InputChannels.Jump);
        _switch = channels.Get(InputChannels.Switch);
        _jump.Pressed += JumpPressed;
        _jump.Released += JumpReleased;
        _switch.Pressed += SwitchPressed;
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
            _game.OnPlayerRetriedLevelFromCheckpoint += Spoil;
            _game.GameStateChanged += StateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_jump is not null)
        {
            _jump.Pressed -= JumpPressed;
            _jump.Released -= JumpReleased;
        }

        if (_switch is not null)
        {
            _switch.Pressed -= SwitchPressed;
        }

        if (_game is not null)
        {
            _game.LevelLoaded -= LevelLoaded;
            _game.OnPlayerRetriedLevelFromCheckpoint -= Spoil;
            _game.GameStateChanged -= StateChanged;
        }
    }

    /// <summary>One position per physics step of play, as the ghost replays them.</summary>
    protected override void FixedUpdate()
    {
        if (_game is { State: GameManager.GameState.Playing, Player: { } pug })
        {
            Vector3 p = pug.transform.position;
            _positions.Add(new Vector2(p.X, p.Y));
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        // A retry from a checkpoint is spoiled after this, by its own event.
        _script.Clear();
        _positions.Clear();
        _spoiled = false;
    }

    private void Spoil() => _spoiled = true;

    private void JumpPressed() => Tape("press", InputChannels.Jump);

    private void JumpReleased() => Tape("release", InputChannels.Jump);

    private void SwitchPressed() => Tape("tap", InputChannels.Switch);

    private void Tape(string action, string channel)
    {
        if (_game is { State: GameManager.GameState.Playing, Player: { } pug })
        {
            _script.Add(new JsonObject { ["x"] = ExactX(pug), [action] = channel });
        }
    }

    // As a double, so the script's x reads back as the very same value and fires at the same step.
    private static double ExactX(GameObject pug) => pug.transform.position.X;

    private void StateChanged(GameManager.GameState state)
    {
        if (state != GameManager.GameState.GameCompleted || _spoiled || _game is not { Practice.Active: false, LevelManager.ActiveLevelConfiguration: { } level })
        {
            return;
        }

        // A jump still held at the end is let go, so the script leaves nothing pressed.
        if (_jump is { IsPressed: true } && _game.Player is { } pug)
        {
            _script.Add(new JsonObject { ["x"] = ExactX(pug), ["release"] = InputChannels.Jump });
        }

        LevelReference reference = level.GetReference();
        GhostStore.SaveReplay(reference, _script);
        string hash = GhostStore.MapHash(level.SceneName);
        var run = new GhostRun(hash, Time.fixedDeltaTime, (JsonArray)_script.DeepClone(), [.. _positions]);
        GhostRun? best = GhostStore.Load(reference, hash);
        if (best is null || run.Seconds < best.Seconds)
        {
            GhostStore.SaveGhost(reference, run);
            Saved = run;
            Log.Info($"A new best run of {reference}: {run.Seconds:0.00} s.");
        }
    }
}
