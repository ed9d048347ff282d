using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core;
using Pugshift.Game.Player;

namespace Pugshift.Game.World;

/// <summary>
/// Owns the current dimension and performs switches: after all frame updates it takes requests
/// (the switch channel, the bot's <see cref="ShouldSwitch"/>, level objects' <see cref="switch_me"/>),
/// freezes the pug while the camera zooms in a little, then unwinds the zoom. The player collides
/// with, and the camera shows, only the active dimension's floor layer.
/// </summary>
public sealed class DimensionSwitch : Behaviour
{
    /// <summary>The scene object's name; the tutorial and the bot find it by this name.</summary>
    public const string ObjectName = "DimensionSwitcher";

    public const string SwitchSound = "SFX_Switch";

    /// <summary>The declared freeze length; <see cref="total_freeze_time_remaining"/> is what runs.</summary>
    public const float FREEZE_TIME = 0.3f;

    /// <summary>Game seconds after a spawn during which requests wait.</summary>
    public const float SpawnHoldSeconds = 0.8f;

    public float total_freeze_time_remaining = FREEZE_TIME;

    /// <summary>Orthographic size change per frame (not per second) while zooming in and out.</summary>
    public float animate_delta = 0.005f;

    public float camera_zoom_normal;

    public bool unwind;

    /// <summary>Seconds after a switch starts during which the player's input cannot ask for another.</summary>
    public float switch_cool_off = 0.3f;

    public float current_switch_coolOff;

    public bool disableSwitch;

    public bool ShouldSwitch;

    [SerializeField]
    private ScriptableInput? _switchInput;

    private GameManager? _gameManager;
    private LevelManager? _levelManager;
    private Camera? _camera;
    private int _floorALayer;
    private int _floorBLayer;
    private int _playerLayer;
    private Coroutine? _spawnHold;
    private GameObject? _player;
    private MovementController? _movement;
    private Func<bool>? _switchingHook;
    private Func<WORLD_DIMENSION>? _dimensionHook;
    private Action? _saveVelocity;
    private Action<WORLD_DIMENSION>? _ownListener;

    public static event Action? BeginSwitch
    {
        add => DimensionWorld.Current.BeginSwitch += value;
        remove => DimensionWorld.Current.BeginSwitch -= value;
    }

    public static event Action? EndSwitch
    {
        add => DimensionWorld.Current.EndSwitch += value;
        remove => DimensionWorld.Current.EndSwitch -= value;
    }

    /// <summary>Raised whenever the current dimension changes, and at every reset even when it stays A.</summary>
    public static event Action<WORLD_DIMENSION>? DimensionChanged
    {
        add => DimensionWorld.Current.DimensionChanged += value;
        remove => DimensionWorld.Current.DimensionChanged -= value;
    }

    /// <summary>Asks for a named sound effect ("SFX_Switch"); the sound service plays it.</summary>
    public static event Action<string>? SoundRequested
    {
        add => DimensionWorld.Current.SoundRequested += value;
        remove => DimensionWorld.Current.SoundRequested -= value;
    }

    public static WORLD_DIMENSION CurrentWorldDimension
    {
        get => DimensionWorld.Current.Dimension;
        set
        {
            DimensionWorld world = DimensionWorld.Current;
            if (world.Dimension == value)
            {
                return;
            }

            world.Dimension = value;
            world.DimensionChanged?.Invoke(value);
        }
    }

    /// <summary>A level object (portal, gate) asks for a switch; it happens after this frame's updates.</summary>
    public static bool switch_me
    {
        get => DimensionWorld.Current.SwitchRequested;
        set => DimensionWorld.Current.SwitchRequested = value;
    }

    /// <summary>A switch freeze is under way.</summary>
    public bool Switching { get; private set; }

    public ScriptableInput? SwitchInput
    {
        get => _switchInput;
        set => _switchInput = value;
    }

    /// <summary>Only a running pug may ask (not while dead, paused, in a cutscene or switching), and not during the cool-off.</summary>
    public bool CanSwitch()
    {
        if (current_switch_coolOff > 0f)
        {
            return false;
        }

        MovementController? movement = _movement != null ? _movement : FindObjectOfType<MovementController>();
        return movement is not null && movement.MoveState == MovementController.MOVE_STATE.STATE_MOVE;
    }

    public void Switch()
    {
        if (Switching)
        {
            return;
        }

        ShouldSwitch = false;
        DimensionWorld.Current.SoundRequested?.Invoke(SwitchSound);
        Switching = true;
        current_switch_coolOff = switch_cool_off;
        WORLD_DIMENSION current = CurrentWorldDimension;
        if (current == WORLD_DIMENSION.B)
        {
            CurrentWorldDimension = WORLD_DIMENSION.A;
        }
        else if (current == WORLD_DIMENSION.A)
        {
            CurrentWorldDimension = WORLD_DIMENSION.B;
        }

        DimensionWorld.Current.BeginSwitch?.Invoke();
    }

    /// <summary>
    /// Every respawn starts in A, and every listener re-applies A even when nothing changed.
    /// A switch cut short here also gets its freeze time back and its zoom unwound, so the next
    /// switch is a full one and the camera does not stay zoomed in.
    /// </summary>
    public void ResetSwitchState()
    {
        if (Switching)
        {
            Switching = false;
            total_freeze_time_remaining = FREEZE_TIME;
            unwind = true;
        }

        if (CurrentWorldDimension != WORLD_DIMENSION.A)
        {
            CurrentWorldDimension = WORLD_DIMENSION.A;
        }
        else
        {
            DimensionWorld.Current.DimensionChanged?.Invoke(WORLD_DIMENSION.A);
        }
    }

    protected override void Awake()
    {
        _switchingHook = () => Switching;
        _dimensionHook = static () => CurrentWorldDimension;
        _saveVelocity = SaveVelocity;
        _ownListener = ApplyDimension;
        _switchInput ??= InputChannels.Get(InputChannels.Switch);
    }

    /// <summary>The gameplay scene's managers exist by now (they are built before this object).</summary>
    protected override void OnEnable()
    {
        _gameManager = GameManager.Instance;
        _levelManager = LevelManager.Instance;
        if (_levelManager is not null)
        {
            _levelManager.OnPlayerSpawned += PlayerSpawned;
        }

        if (_gameManager is not null)
        {
            _gameManager.LevelLoaded += LevelLoaded;
            _gameManager.PlayerReset += PlayerReset;
        }

        BeginSwitch += _saveVelocity;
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
            _gameManager.PlayerReset -= PlayerReset;
        }

        BeginSwitch -= _saveVelocity;
    }

    protected override void Start()
    {
        _camera = Camera.main;
        // Until a spawn measures it, the camera's size now is the one to unwind to (never zero).
        if (_camera is not null && camera_zoom_normal <= 0f)
        {
            camera_zoom_normal = _camera.orthographicSize;
        }

        _floorALayer = LayerMask.NameToLayer("FloorA");
        _floorBLayer = LayerMask.NameToLayer("FloorB");
        _playerLayer = LayerMask.NameToLayer("Player");
        DimensionChanged += _ownListener;
    }

    protected override void OnDestroy() => DimensionChanged -= _ownListener;

    protected override void LateUpdate()
    {
        if (_switchInput is { JustPressed: true } && CanSwitch())
        {
            ShouldSwitch = true;
        }

        if ((ShouldSwitch || switch_me) && !Switching && !disableSwitch)
        {
            switch_me = false;
            Switch();
        }

        bool paused = GameManager.Instance is { Paused: true };
        if (Switching && !paused)
        {
            total_freeze_time_remaining -= Time.deltaTime;
            ZoomBy(-animate_delta);
        }

        if (current_switch_coolOff > 0f)
        {
            current_switch_coolOff -= Time.deltaTime;
        }

        if (Switching && total_freeze_time_remaining <= 0f)
        {
            unwind = true;
            total_freeze_time_remaining = FREEZE_TIME;
            Switching = false;
            DimensionWorld.Current.EndSwitch?.Invoke();
        }

        if (unwind && _camera is not null)
        {
            if (_camera.orthographicSize >= camera_zoom_normal)
            {
                _camera.orthographicSize = camera_zoom_normal;
                unwind = false;
            }
            else
            {
                ZoomBy(animate_delta);
            }
        }
    }

    private void ZoomBy(float delta)
    {
        if (_camera is not null)
        {
            _camera.orthographicSize += delta;
        }
    }

    private void ApplyDimension(WORLD_DIMENSION dim)
    {
        int mask = _camera?.cullingMask ?? -1;
        switch (dim)
        {
            case WORLD_DIMENSION.B:
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorBLayer, false);
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorALayer, true);
                mask = (mask & ~(1 << _floorALayer)) | (1 << _floorBLayer);
                break;
            case WORLD_DIMENSION.A:
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorALayer, false);
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorBLayer, true);
                mask = (mask & ~(1 << _floorBLayer)) | (1 << _floorALayer);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(dim), dim, "A running level is in dimension A or B.");
        }

        if (_camera is not null)
        {
            _camera.cullingMask = mask;
        }
    }

    private void LevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset) => current_switch_coolOff = 0f;

    private void PlayerReset(GameObject player)
    {
        AttachPlayer(player);
        ResetSwitchState();
    }

    private void PlayerSpawned(GameObject player)
    {
        AttachPlayer(player);
        disableSwitch = true;
        if (_camera is not null)
        {
            camera_zoom_normal = _camera.orthographicSize;
        }

        DimensionWorld.Current.SoundRequested?.Invoke(SwitchSound);
        if (_spawnHold is not null)
        {
            StopCoroutine(_spawnHold);
        }

        _spawnHold = StartCoroutine(ReleaseAfterSpawn());
    }

    private IEnumerator ReleaseAfterSpawn()
    {
        yield return new WaitForSeconds(SpawnHoldSeconds);
        disableSwitch = false;
        _spawnHold = null;
    }

    /// <summary>The pug's movement and alive state read the switch through their hooks.</summary>
    private void AttachPlayer(GameObject player)
    {
        if (ReferenceEquals(player, _player))
        {
            return;
        }

        _player = player;
        _movement = player.GetComponent<MovementController>();
        if (_movement is not null)
        {
            _movement.IsSwitching = _switchingHook!;
            _movement.CurrentDimension = _dimensionHook!;
        }

        if (player.GetComponent<PlayerAliveState>() is { } alive)
        {
            alive.IsSwitching = _switchingHook!;
        }
    }

    private void SaveVelocity()
    {
        if (_movement != null)
        {
            _movement.SaveVelocityForSwitch();
        }
    }
}
