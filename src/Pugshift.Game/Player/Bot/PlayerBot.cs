using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Legacy;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Player.Bot;

/// <summary>
/// Plays a level by its markers: on a child of the pug, it watches the route ahead and presses
/// the live jump and switch channels (as a player would, so every rule of the controls holds) as
/// the pug comes up to a <see cref="BotJump"/> or <see cref="BotSwitch"/>. A level without markers
/// it plays by the <see cref="DistanceRules"/>. It decides and presses in the physics steps, so a
/// level plays the same at any frame rate. With the older controller on the pug it asks that one
/// for its jumps too. A prompt waiting for a control (a tutorial lesson) it answers with a tap.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class PlayerBot : Behaviour
{
    /// <summary>A marker fires when it is this far ahead of the pug, or closer, but not closer than <see cref="MinDistance"/>.</summary>
    public const float MaxDistance = 0.9f;

    public const float MinDistance = 0.2f;

    /// <summary>The height of the watch area around the pug: markers far above or below its route are not its own.</summary>
    public const float WatchSize = 15f;

    public const float JumpLockout = 0.35f;

    public const float SwitchLockout = 0.1f;

    private readonly List<BotJump> _jumps = [];
    private readonly List<BotSwitch> _switches = [];

    private ScriptableInput _jumpChannel = null!;
    private ScriptableInput _switchChannel = null!;
    private DimensionState _dimensions = null!;
    private LegacyInput _legacy = null!;
    private PromptedPress _prompted = null!;
    private bool _answered;
    private DistanceRules _rules = null!;
    private Sensing.CollisionRaycast _rays = null!;
    private GameManager? _game;
    private PlayerAliveState? _alive;
    private RefCounter.Handle? _jumpPress;
    private RefCounter.Handle? _switchPress;
    private float _releaseJumpAtX;
    private bool _switchWaiting;
    private float _sinceJump = float.PositiveInfinity;
    private float _sinceSwitch = float.PositiveInfinity;

    /// <summary>Jumps and switches the bot has pressed (tests and the run's log read them).</summary>
    public int JumpsPressed { get; private set; }

    public int SwitchesPressed { get; private set; }

    /// <summary>With no marker in the level the bot plays by its distance rules.</summary>
    public bool UsesMarkers => _jumps.Count > 0 || _switches.Count > 0;

    /// <summary>The pug: the bot's parent, or its own object when it rides alone (a bare test stage).</summary>
    private Transform Pug => transform.parent ?? transform;

    /// <summary>Finds the markers of the level now loaded and says which of them can never fire.</summary>
    public void ReadRoute(float startX, float endX, string level)
    {
        _jumps.Clear();
        _switches.Clear();
        _jumps.AddRange(FindObjectsOfType<BotJump>(includeInactive: true));
        _switches.AddRange(FindObjectsOfType<BotSwitch>(includeInactive: true));
        _jumps.Sort(static (a, b) => a.transform.position.X.CompareTo(b.transform.position.X));
        _switches.Sort(static (a, b) => a.transform.position.X.CompareTo(b.transform.position.X));
        foreach (BotJump jump in _jumps)
        {
            WarnIfUnreachable(jump.transform.position.X, startX, endX, level, $"jump marker {jump.MapId}");
        }

        foreach (BotSwitch marker in _switches)
        {
            WarnIfUnreachable(marker.transform.position.X, startX, endX, level, $"switch marker {marker.MapId}");
        }

        if (!UsesMarkers)
        {
            Log.Info($"Bot: {level} has no bot markers; the bot plays it by its distance rules.");
        }
    }

    /// <summary>A new attempt: nothing held, nothing waiting, every switch marker armed again.</summary>
    public void OnPlayerReset()
    {
        ReleaseAll();
        _switchWaiting = false;
        _sinceJump = float.PositiveInfinity;
        _sinceSwitch = float.PositiveInfinity;
        foreach (BotSwitch marker in _switches)
        {
            marker.Spent = false;
        }
    }

    protected override void Awake()
    {
        InputChannels channels = world.Get<InputChannels>();
        _jumpChannel = channels.Get(InputChannels.Jump);
        _switchChannel = channels.Get(InputChannels.Switch);
        _dimensions = DimensionState.Of(world);
        _legacy = LegacyInput.Of(world);
        _prompted = PromptedPress.Of(world);
        _alive = Pug.GetComponent<PlayerAliveState>();
        _rules = new DistanceRules(world);

        // The distance rules read the pug's surface sensing and its rays.
        if (Pug.GetComponent<Sensing.WorldCollision>() is null)
        {
            Pug.gameObject.AddComponent<Sensing.WorldCollision>();
        }

        _rays = Pug.GetComponent<Sensing.CollisionRaycast>() ?? Pug.gameObject.AddComponent<Sensing.CollisionRaycast>();
    }

    protected override void OnEnable()
    {
        if (Pug.GetComponent<MovementActions>() is { } legacy)
        {
            legacy.IsFrozen = false;
        }

        if (_alive is not null)
        {
            _alive.OnPlayerFailed += ReleaseAll;
        }
    }

    protected override void OnDisable()
    {
        if (_alive is not null)
        {
            _alive.OnPlayerFailed -= ReleaseAll;
        }

        ReleaseAll();
    }

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += OnLevelLoaded;
        }

        // The pug is switched on by the level's intro, after the level has loaded.
        if (world.Find<LevelManager>() is { ActiveLevelConfiguration: { } level, ActiveSceneData: { } data })
        {
            OnLevelLoaded(level, data, false);
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= OnLevelLoaded;
        }
    }

    protected override void FixedUpdate()
    {
        float step = Time.deltaTime;
        _sinceJump += step;
        _sinceSwitch += step;
        float x = Pug.position.X;

        // A switch is a tap: held for the one step that takes it.
        _switchPress?.Dispose();
        _switchPress = null;
        if (_jumpPress is not null && x >= _releaseJumpAtX)
        {
            _jumpPress.Dispose();
            _jumpPress = null;
        }

        if (_alive is { State: not AliveState.Alive })
        {
            return;
        }

        if (AnswerPrompt())
        {
            return;
        }

        BotDecision rule = UsesMarkers ? BotDecision.None : _rules.Decide(new System.Numerics.Vector2(x, Pug.position.Y), _rays);
        if (_sinceJump >= JumpLockout && (rule == BotDecision.Jump || JumpMarkerInReach(x)))
        {
            if (rule == BotDecision.Jump)
            {
                _releaseJumpAtX = x + BotJump.DefaultHoldFor;
            }

            PressJump();
        }

        _switchWaiting |= _sinceSwitch >= SwitchLockout && (rule == BotDecision.Switch || SwitchMarkerInReach(x));

        // A switch already under way would drop the press: it waits for the freeze to end.
        if (_switchWaiting && !_dimensions.Switching)
        {
            _switchWaiting = false;
            _sinceSwitch = 0f;
            _switchPress = _switchChannel.GetPressHandle();
            SwitchesPressed++;
        }
    }

    private static bool InReach(float markerX, float x)
    {
        float ahead = markerX - x;
        return ahead is >= MinDistance and <= MaxDistance;
    }

    private static void WarnIfUnreachable(float markerX, float startX, float endX, string level, string what)
    {
        string? why = markerX < startX + MinDistance ? "it is behind the level's start"
            : markerX - MaxDistance >= endX ? "it is past the level's end"
            : null;
        if (why is not null)
        {
            ConsoleManager.LogWarning(string.Format(CultureInfo.InvariantCulture, "Bot: {0} at x={1:0.##} in {2} can never fire: {3}.", what, markerX, level, why));
        }
    }

    private bool JumpMarkerInReach(float x)
    {
        foreach (BotJump jump in _jumps)
        {
            if (jump && InWatchHeight(jump.transform) && InReach(jump.transform.position.X, x))
            {
                _releaseJumpAtX = x + jump.HoldFor;
                return true;
            }
        }

        return false;
    }

    private bool SwitchMarkerInReach(float x)
    {
        foreach (BotSwitch marker in _switches)
        {
            if (marker && !marker.Spent && InWatchHeight(marker.transform) && InReach(marker.transform.position.X, x))
            {
                marker.Spent = true;
                return true;
            }
        }

        return false;
    }

    private bool InWatchHeight(Transform marker) => MathF.Abs(marker.position.Y - Pug.position.Y) <= WatchSize / 2f;

    private void PressJump()
    {
        float releaseAt = _releaseJumpAtX;
        _jumpPress?.Dispose();
        _jumpPress = _jumpChannel.GetPressHandle();
        _releaseJumpAtX = releaseAt;
        _sinceJump = 0f;
        JumpsPressed++;
        if (Pug.GetComponent<MovementActions>() is { isActiveAndEnabled: true })
        {
            _legacy.ShouldJump = true;
        }
    }

    /// <summary>Taps the control a prompt waits for, once per prompt; true while one waits (the pug stands meanwhile).</summary>
    private bool AnswerPrompt()
    {
        if (_prompted.Channel is not { } channel)
        {
            _answered = false;
            return false;
        }

        if (!_answered)
        {
            _answered = true;
            ReleaseAll();
            world.Get<InputChannels>().Get(channel).GetPressHandle().Dispose();
        }

        return true;
    }

    private void ReleaseAll()
    {
        _jumpPress?.Dispose();
        _jumpPress = null;
        _switchPress?.Dispose();
        _switchPress = null;
    }

    private void OnLevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset)
    {
        if (!isReset && sceneData.LevelStart is { } start && sceneData.LevelEnd is { } end)
        {
            ReadRoute(start.position.X, end.position.X, configuration.GetReference().ToString());
        }

        OnPlayerReset();
    }
}
