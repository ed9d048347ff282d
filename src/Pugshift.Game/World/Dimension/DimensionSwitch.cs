using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// Performs the dimension switches and writes them into the world's <see cref="DimensionState"/>.
/// A press of the switch channel (if the pug could switch when it came) or a level object's
/// request is carried out at the next physics step: the dimension changes and the pug freezes for
/// <see cref="FreezeTime"/> while the camera zooms in a little, then the zoom unwinds. The freeze,
/// the cool-off and the spawn hold count physics time, in which the pug moves, so a run is the
/// same at any frame rate. The player collides with, and the camera shows, the floors that
/// <see cref="DimensionRules"/> gives the current dimension.
/// </summary>
[UpdateOrder(UpdatePhase.Switch)]
public sealed class DimensionSwitch : Behaviour
{
    /// <summary>The scene object's name; the tutorial and the bot find it by this name.</summary>
    public const string ObjectName = "DimensionSwitcher";

    public const string SwitchSound = "SFX_Switch";

    /// <summary>Seconds the pug stays frozen at a switch.</summary>
    public const float FreezeTime = 0.3f;

    /// <summary>Seconds after a spawn during which requests wait.</summary>
    public const float SpawnHoldSeconds = 0.8f;

    /// <summary>Orthographic size change per second while zooming in and out.</summary>
    public const float ZoomRate = 0.3f;

    [SerializeField]
    private ScriptableInput? _switchInput;

    private DimensionState _state = null!;
    private SoundManager _sound = null!;
    private GameManager? _gameManager;
    private LevelManager? _levelManager;
    private PlayerRespawn? _respawn;
    private Camera? _camera;
    private MovementController? _movement;
    private int _playerLayer;
    private bool _pressed;
    private StepCountdown _freeze;
    private StepCountdown _coolOff;
    private StepCountdown _spawnHold;
    private Action? _onPressed;
    private Action<WorldDimension>? _applyDimension;

    /// <summary>Seconds after a switch starts during which a press is dropped.</summary>
    public float SwitchCoolOff { get; set; } = 0.3f;

    /// <summary>Seconds left of the freeze under way.</summary>
    public float FreezeRemaining => _freeze.Remaining;

    /// <summary>A press now would be dropped: a switch has only just started.</summary>
    public bool CoolingOff => _coolOff.Running;

    /// <summary>Requests wait: the pug has only just spawned.</summary>
    public bool SpawnHeld => _spawnHold.Running;

    /// <summary>The camera size the zoom unwinds to: the size at the last spawn, or at start.</summary>
    public float CameraZoomNormal { get; private set; }

    /// <summary>The zoom is on its way back to <see cref="CameraZoomNormal"/>.</summary>
    public bool Unwinding { get; private set; }

    /// <summary>A switch freeze is under way.</summary>
    public bool Switching => _state.Switching;

    /// <summary>Only a running pug may switch (not while dead, paused, in a cutscene or switching), and not during the cool-off.</summary>
    public bool CanSwitch()
    {
        if (CoolingOff)
        {
            return false;
        }

        MovementController? movement = _movement != null ? _movement : FindObjectOfType<MovementController>();
        return movement is not null && movement.MoveState == MoveState.Move;
    }

    /// <summary>Switches now: from A to B or B to A (neutral stays), and freezes the pug.</summary>
    public void Switch()
    {
        if (Switching)
        {
            return;
        }

        _pressed = false;
        _sound.PlaySound(SwitchSound);
        _freeze.Start(FreezeTime);
        _coolOff.Start(SwitchCoolOff);
        _state.BeginSwitchTo(DimensionSwitcher.Invert(_state.Dimension));
    }

    /// <summary>
    /// Every respawn starts in A (at a practice flag, in the flag's dimension), and every listener
    /// re-applies it even when nothing changed.
    /// A switch cut short here also gets its freeze time back and its zoom unwound, so the next
    /// switch is a full one and the camera does not stay zoomed in.
    /// </summary>
    public void ResetSwitchState()
    {
        if (Switching)
        {
            _freeze.Stop();
            Unwinding = true;
            _state.FinishSwitch();
        }

        _state.Announce(_respawn?.RespawnDimension ?? WorldDimension.A);
    }

    protected override void Awake()
    {
        _state = DimensionState.Of(world);
        _sound = world.Get<SoundManager>();
        _onPressed = SwitchPressed;
        _applyDimension = ApplyDimension;
        _switchInput ??= world.Get<InputChannels>().Get(InputChannels.Switch);
    }

    /// <summary>The gameplay scene's managers exist by now (they are built before this object).</summary>
    protected override void OnEnable()
    {
        _gameManager = world.Find<GameManager>();
        _levelManager = world.Find<LevelManager>();
        _respawn = world.Find<PlayerRespawn>();
        if (_levelManager is not null)
        {
            _levelManager.OnPlayerSpawned += PlayerSpawned;
        }

        if (_gameManager is not null)
        {
            _gameManager.LevelLoaded += LevelLoaded;
        }

        if (_respawn is not null)
        {
            _respawn.PlayerReset += PlayerReset;
        }

        if (_switchInput is not null)
        {
            _switchInput.Pressed += _onPressed;
        }
    }

    protected override void OnDisable()
    {
        if (_levelManager != null)
        {
            _levelManager.OnPlayerSpawned -= PlayerSpawned;
        }

        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= LevelLoaded;
        }

        if (_respawn is not null)
        {
            _respawn.PlayerReset -= PlayerReset;
        }

        if (_switchInput is not null)
        {
            _switchInput.Pressed -= _onPressed;
        }
    }

    protected override void Start()
    {
        _camera = Camera.main;
        // Until a spawn measures it, the camera's size now is the one to unwind to (never zero).
        if (_camera is not null && CameraZoomNormal <= 0f)
        {
            CameraZoomNormal = _camera.orthographicSize;
        }

        _playerLayer = LayerMask.NameToLayer("Player");
        _state.DimensionChanged += _applyDimension;
    }

    protected override void OnDestroy() => _state.DimensionChanged -= _applyDimension;

    /// <summary>
    /// Switches happen here, between physics steps, where the pug's movement is decided too. The
    /// step that starts a freeze does not count towards it: it lasts the steps of the next
    /// <see cref="FreezeTime"/>.
    /// </summary>
    protected override void FixedUpdate()
    {
        float step = Time.deltaTime;
        _spawnHold.Tick(step);
        _coolOff.Tick(step);
        if (_freeze.Tick(step))
        {
            Unwinding = true;
            _state.FinishSwitch();
        }

        if ((_pressed || _state.SwitchRequested) && !Switching && !SpawnHeld)
        {
            _state.TakeSwitchRequest();
            Switch();
        }
    }

    /// <summary>The zoom follows game time frame by frame, so it is as deep and as smooth at any frame rate (and holds while paused).</summary>
    protected override void LateUpdate()
    {
        if (_camera is null)
        {
            return;
        }

        float step = ZoomRate * Time.deltaTime;
        if (Switching)
        {
            _camera.orthographicSize -= step;
        }
        else if (Unwinding)
        {
            _camera.orthographicSize = Mathf.MoveTowards(_camera.orthographicSize, CameraZoomNormal, step);
            Unwinding = _camera.orthographicSize != CameraZoomNormal;
        }
    }

    /// <summary>Whether the pug may switch is decided when the press comes, so a press it cannot take is dropped, not kept for later.</summary>
    private void SwitchPressed()
    {
        if (CanSwitch())
        {
            _pressed = true;
        }
    }

    private void ApplyDimension(WorldDimension dimension)
    {
        DimensionRule rule = DimensionRules.For(dimension);
        int solid = rule.SolidMask;
        int floors = 0;
        foreach (string floor in DimensionRules.Floors)
        {
            int layer = LayerMask.NameToLayer(floor);
            floors |= 1 << layer;
            Physics2D.IgnoreLayerCollision(_playerLayer, layer, (solid & (1 << layer)) == 0);
        }

        if (_camera is not null)
        {
            _camera.cullingMask = (_camera.cullingMask & ~floors) | rule.ShownMask;
        }
    }

    private void LevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset) => _coolOff.Stop();

    private void PlayerReset(GameObject player)
    {
        _movement = player.GetComponent<MovementController>();
        ResetSwitchState();
    }

    private void PlayerSpawned(GameObject player)
    {
        _movement = player.GetComponent<MovementController>();
        _spawnHold.Start(SpawnHoldSeconds);
        if (_camera is not null)
        {
            CameraZoomNormal = _camera.orthographicSize;
        }

        _sound.PlaySound(SwitchSound);
    }
}
