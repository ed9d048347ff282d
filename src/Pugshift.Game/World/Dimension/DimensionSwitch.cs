using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// Owns the current dimension and performs switches: after all frame updates it takes requests
/// (the switch channel, the bot's <see cref="ShouldSwitch"/>, level objects' <see cref="SwitchMe"/>),
/// freezes the pug while the camera zooms in a little, then unwinds the zoom. The player collides
/// with, and the camera shows, only the active dimension's floor layer.
/// </summary>
public sealed class DimensionSwitch : Behaviour
{
    /// <summary>The scene object's name; the tutorial and the bot find it by this name.</summary>
    public const string ObjectName = "DimensionSwitcher";

    public const string SwitchSound = "SFX_Switch";

    /// <summary>The declared freeze length; <see cref="TotalFreezeTimeRemaining"/> is what runs.</summary>
    public const float FreezeTime = 0.3f;

    /// <summary>Game seconds after a spawn during which requests wait.</summary>
    public const float SpawnHoldSeconds = 0.8f;

    public float TotalFreezeTimeRemaining = FreezeTime;

    /// <summary>Orthographic size change per frame (not per second) while zooming in and out.</summary>
    public float AnimateDelta = 0.005f;

    public float CameraZoomNormal;

    public bool Unwind;

    /// <summary>Seconds after a switch starts during which the player's input cannot ask for another.</summary>
    public float SwitchCoolOff = 0.3f;

    public float CurrentSwitchCoolOff;

    public bool DisableSwitch;

    public bool ShouldSwitch;

    [SerializeField]
    private ScriptableInput? _switchInput;

    private GameManager? _gameManager;
    private LevelManager? _levelManager;
    private PlayerRespawn? _respawn;
    private Camera? _camera;
    private int _floorALayer;
    private int _floorBLayer;
    private int _playerLayer;
    private Coroutine? _spawnHold;
    private GameObject? _player;
    private MovementController? _movement;
    private Func<bool>? _switchingHook;
    private Func<WorldDimension>? _dimensionHook;
    private Action? _saveVelocity;
    private Action<WorldDimension>? _ownListener;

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
    public static event Action<WorldDimension>? DimensionChanged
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

    public static WorldDimension CurrentWorldDimension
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
    public static bool SwitchMe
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
        if (CurrentSwitchCoolOff > 0f)
        {
            return false;
        }

        MovementController? movement = _movement != null ? _movement : FindObjectOfType<MovementController>();
        return movement is not null && movement.MoveState == MoveState.Move;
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
        CurrentSwitchCoolOff = SwitchCoolOff;
        WorldDimension current = CurrentWorldDimension;
        if (current == WorldDimension.B)
        {
            CurrentWorldDimension = WorldDimension.A;
        }
        else if (current == WorldDimension.A)
        {
            CurrentWorldDimension = WorldDimension.B;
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
            TotalFreezeTimeRemaining = FreezeTime;
            Unwind = true;
        }

        if (CurrentWorldDimension != WorldDimension.A)
        {
            CurrentWorldDimension = WorldDimension.A;
        }
        else
        {
            DimensionWorld.Current.DimensionChanged?.Invoke(WorldDimension.A);
        }
    }

    protected override void Awake()
    {
        _switchingHook = () => Switching;
        _dimensionHook = static () => CurrentWorldDimension;
        _saveVelocity = SaveVelocity;
        _ownListener = ApplyDimension;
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
        }

        if (_respawn is not null)
        {
            _respawn.PlayerReset -= PlayerReset;
        }

        BeginSwitch -= _saveVelocity;
    }

    protected override void Start()
    {
        _camera = Camera.main;
        // Until a spawn measures it, the camera's size now is the one to unwind to (never zero).
        if (_camera is not null && CameraZoomNormal <= 0f)
        {
            CameraZoomNormal = _camera.orthographicSize;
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

        if ((ShouldSwitch || SwitchMe) && !Switching && !DisableSwitch)
        {
            SwitchMe = false;
            Switch();
        }

        bool paused = _gameManager is { State: GameManager.GameState.Paused };
        if (Switching && !paused)
        {
            TotalFreezeTimeRemaining -= Time.deltaTime;
            ZoomBy(-AnimateDelta);
        }

        if (CurrentSwitchCoolOff > 0f)
        {
            CurrentSwitchCoolOff -= Time.deltaTime;
        }

        if (Switching && TotalFreezeTimeRemaining <= 0f)
        {
            Unwind = true;
            TotalFreezeTimeRemaining = FreezeTime;
            Switching = false;
            DimensionWorld.Current.EndSwitch?.Invoke();
        }

        if (Unwind && _camera is not null)
        {
            if (_camera.orthographicSize >= CameraZoomNormal)
            {
                _camera.orthographicSize = CameraZoomNormal;
                Unwind = false;
            }
            else
            {
                ZoomBy(AnimateDelta);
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

    private void ApplyDimension(WorldDimension dim)
    {
        int mask = _camera?.cullingMask ?? -1;
        switch (dim)
        {
            case WorldDimension.B:
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorBLayer, false);
                Physics2D.IgnoreLayerCollision(_playerLayer, _floorALayer, true);
                mask = (mask & ~(1 << _floorALayer)) | (1 << _floorBLayer);
                break;
            case WorldDimension.A:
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

    private void LevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset) => CurrentSwitchCoolOff = 0f;

    private void PlayerReset(GameObject player)
    {
        AttachPlayer(player);
        ResetSwitchState();
    }

    private void PlayerSpawned(GameObject player)
    {
        AttachPlayer(player);
        DisableSwitch = true;
        if (_camera is not null)
        {
            CameraZoomNormal = _camera.orthographicSize;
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
        DisableSwitch = false;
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
