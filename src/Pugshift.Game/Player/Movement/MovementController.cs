using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Player.Movement;

/// <summary>
/// Runs the pug right at a fixed speed and jumps on the jump channel, once per physics step (so a
/// run is the same at any frame rate): a ground test against the active dimension's floors, a
/// state choice, jump control with a fixed falloff (which gives the variable jump height) and the
/// idle death against walls.
/// </summary>
[UpdateOrder(UpdatePhase.Movement)]
public class MovementController : Behaviour
{
    public const string JumpSound = "SFX_Jump";

    private const float MovingThresholdSquared = 0.0005f;
    private static readonly Vector3 NeverHere = new(-99f, 99f, 0f);

    public Transform? GroundPosition;
    public Vector2 GroundBoxExtents = new(0.9f, 0.1f);

    /// <summary>Every floor layer: the camera's track finds the ground under the pug on these.</summary>
    public LayerMask GroundLayers;
    public float JumpFalloff = -5f;
    public float MoveSpeed = 6f;
    public float JumpForce;
    public float JumpPowerupMultiplier = 2f;
    public float LongJumpPowerupMultiplier = 2f;
    public float SpeedPowerupMultiplier = 1.25f;
    public float LowGravityModifier = 1.25f;
    public float IdleDeathTimer = 0.01f;

    [SerializeField]
    private ScriptableInput? _jumpInput;

    [SerializeField]
    private PlayerAliveState? _aliveState;

    private Rigidbody2D _body = null!;
    private SoundManager? _sound;
    private GameManager? _game;
    private CutsceneHandover? _cutscenes;
    private float _gravityScale;
    private bool _isJumping;
    private float _idleTimer;
    private float _inputDelay;
    private bool _jumpPowerup;
    private bool _longJumpPowerup;
    private bool _jumpFromPortal;
    private bool _heldJump;
    private bool _lowGravity;
    private bool _holdingJumpButton;
    private Vector3 _prevPosition;
    private Vector2 _savedVelocity;
    private bool _jumpPressedSinceStep;
    private DimensionState _dimensions = null!;
    private Action? _saveVelocityForSwitch;
    private Action? _jumpPressed;

    public event Action? Landed;

    public MoveState MoveState { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsMoving { get; private set; }

    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>The jump channel; a press counts at the next step even if it is let go before.</summary>
    public ScriptableInput? JumpInput
    {
        get => _jumpInput;
        set
        {
            ListenToJump(false);
            _jumpInput = value;
            ListenToJump(isActiveAndEnabled);
        }
    }

    public Vector3 Position => new(_body.position, 0f);

    /// <summary>Writes are dropped while the body is frozen (static).</summary>
    public Vector2 Velocity
    {
        get => _body.velocity;
        set
        {
            if (_body.bodyType != RigidbodyType2D.Static)
            {
                _body.velocity = value;
            }
        }
    }

    public bool IsFalling => !IsGrounded && Velocity.Y <= 0f;

    /// <summary>Raised after every jump the player takes (statistics and the run report count them).</summary>
    public event Action? Jumped;

    public virtual bool Jump()
    {
        if (!IsGrounded || _isJumping)
        {
            return false;
        }

        TakeOff();
        Jumped?.Invoke();
        return true;
    }

    public void JumpFromPortal()
    {
        ZeroVelocity();
        _jumpFromPortal = true;
        TakeOff();
    }

    /// <summary>A power-up started: jump power-ups take off at once, wherever the pug is.</summary>
    public void PowerupCollected(PowerUpType type)
    {
        switch (type)
        {
            case PowerUpType.HighJump:
            case PowerUpType.LongJump:
                _jumpPowerup = type == PowerUpType.HighJump;
                _longJumpPowerup = type == PowerUpType.LongJump;
                ZeroVelocity();
                IsGrounded = true;
                TakeOff();
                break;
            case PowerUpType.SpeedBoost:
                SpeedMultiplier = SpeedPowerupMultiplier;
                break;
            case PowerUpType.LowGravity:
            case PowerUpType.SlowFall:
                ZeroVelocity();
                _lowGravity = true;
                break;
        }
    }

    /// <summary>A power-up ended. Jump power-ups end by themselves at the next landing.</summary>
    public void ResetPowerup(PowerUpType type)
    {
        switch (type)
        {
            case PowerUpType.SpeedBoost:
                SpeedMultiplier = 1f;
                break;
            case PowerUpType.LowGravity:
            case PowerUpType.SlowFall:
                _body.gravityScale = _gravityScale;
                _lowGravity = false;
                break;
        }
    }

    public void SetFreezeState(bool frozen)
    {
        if (frozen)
        {
            if (_body.bodyType != RigidbodyType2D.Static)
            {
                _body.bodyType = RigidbodyType2D.Static;
            }
        }
        else if (_body.bodyType != RigidbodyType2D.Dynamic)
        {
            _body.bodyType = RigidbodyType2D.Dynamic;
        }
    }

    public void ZeroVelocity() => Velocity = Vector2.Zero;

    /// <summary>
    /// Runs on at the next physics step without the pause that follows a story scene, for a lesson
    /// that ends on the player's own press. With <paramref name="heldJump"/> the pug takes off there
    /// as from a fully held jump, whatever the key does until it lands (the tutorial's demonstration).
    /// </summary>
    public void ResumeRunning(bool heldJump)
    {
        _inputDelay = 0f;
        _heldJump = heldJump;
    }

    public void StopJump() => _isJumping = false;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{name}' needs a Rigidbody2D for its MovementController.");
        _sound = world.Find<SoundManager>();
        _gravityScale = _body.gravityScale;
        _aliveState ??= GetComponent<PlayerAliveState>();
        _dimensions = DimensionState.Of(world);
        _saveVelocityForSwitch = SaveVelocityForSwitch;
        _jumpPressed = () => _jumpPressedSinceStep = true;
    }

    protected override void OnEnable()
    {
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed += ZeroVelocity;
        }

        // The gameplay scene's run, when there is one (a bare test stage has none).
        _game = world.Find<GameManager>();
        _cutscenes = world.Find<CutsceneHandover>();
        if (_game is not null)
        {
            _game.LevelLoaded += OnLevelLoaded;
        }

        if (_cutscenes is not null)
        {
            _cutscenes.Finished += OnCutsceneFinished;
        }

        _dimensions.BeginSwitch += _saveVelocityForSwitch;
        ListenToJump(true);
        SpeedMultiplier = 1f;
        _prevPosition = Position;
        _inputDelay = 0f;
        _lowGravity = false;
        _jumpPowerup = false;
        _longJumpPowerup = false;
        _body.gravityScale = _gravityScale;
    }

    protected override void OnDisable()
    {
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed -= ZeroVelocity;
        }

        if (_game is not null)
        {
            _game.LevelLoaded -= OnLevelLoaded;
        }

        if (_cutscenes is not null)
        {
            _cutscenes.Finished -= OnCutsceneFinished;
        }

        _dimensions.BeginSwitch -= _saveVelocityForSwitch;
        ListenToJump(false);
    }

    /// <summary>
    /// The body only moves in physics steps, so the pug decides here, before each one, with the
    /// input as it stands then: the same steps see the same decisions at any frame rate.
    /// </summary>
    protected override void FixedUpdate()
    {
        _holdingJumpButton = _longJumpPowerup || _jumpFromPortal || _jumpPowerup || _heldJump || _jumpPressedSinceStep || (_jumpInput?.IsPressed ?? false);
        _jumpPressedSinceStep = false;
        GroundTest();
        MoveState = ChooseState();

        Vector3 position = transform.position;
        Vector3 moved = position - _prevPosition;
        _prevPosition = position;
        IsMoving = (moved.X * moved.X) + (moved.Y * moved.Y) > MovingThresholdSquared;

        switch (MoveState)
        {
            case MoveState.Move:
                SetFreezeState(false);
                JumpControl();
                if (IsMoving)
                {
                    _idleTimer = 0f;
                }
                else
                {
                    IdleCheck();
                }

                float speed = MoveSpeed * SpeedMultiplier * (_longJumpPowerup ? LongJumpPowerupMultiplier : 1f);
                Velocity = new Vector2(speed, Velocity.Y);
                break;
            case MoveState.Dead:
            case MoveState.Switch:
                SetFreezeState(true);
                _prevPosition = NeverHere;
                break;
            case MoveState.Cutscene:
                _isJumping = false;
                _inputDelay = 0.35f;
                ZeroVelocity();
                break;
            case MoveState.Delay:
                if (_inputDelay > 0f)
                {
                    _inputDelay -= Time.deltaTime;
                }

                SetFreezeState(true);

                // Frozen like a switch: without this the first running step after a dialogue
                // counts as standing still.
                _prevPosition = NeverHere;
                break;
            case MoveState.Paused:
                break;
        }
    }

    /// <summary>Between steps the state still follows the game (a pause, a dialogue).</summary>
    protected override void Update() => MoveState = ChooseState();

    /// <summary>A dialogue scene ended: hold the pug still briefly before it runs again.</summary>
    public void OnCutsceneFinished()
    {
        _inputDelay = 0.35f;
        ZeroVelocity();
    }

    private MoveState ChooseState()
    {
        if (_aliveState is null || _aliveState.State != AliveState.Alive)
        {
            return MoveState.Dead;
        }

        if (_dimensions.Switching)
        {
            return MoveState.Switch;
        }

        if (_cutscenes is { InCutscene: true })
        {
            return MoveState.Cutscene;
        }

        if (_game is { State: GameManager.GameState.Paused })
        {
            return MoveState.Paused;
        }

        return _inputDelay > 0f ? MoveState.Delay : MoveState.Move;
    }

    private void GroundTest()
    {
        int layers = DimensionRules.For(_dimensions.Dimension).SolidMask;

        bool hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        Vector3 centre = GroundPosition?.position ?? transform.position;
        Collider2D? ground = Physics2D.OverlapBox(new Vector2(centre.X, centre.Y), GroundBoxExtents, 0f, layers);
        Physics2D.queriesHitTriggers = hitTriggers;

        if (ground is null)
        {
            IsGrounded = false;
            if (!_isJumping)
            {
                ApplyJumpFalloff();
            }

            return;
        }

        if (!IsGrounded)
        {
            _jumpFromPortal = false;
            _heldJump = false;
            _jumpPowerup = false;
            _longJumpPowerup = false;
            Landed?.Invoke();
        }

        IsGrounded = true;
    }

    /// <summary>Remembers the motion a dimension switch interrupts; the next falloff gives it back.</summary>
    private void SaveVelocityForSwitch()
    {
        _savedVelocity = Velocity;
        ZeroVelocity();
    }

    private void ListenToJump(bool listen)
    {
        if (_jumpInput is null)
        {
            return;
        }

        _jumpInput.Pressed -= _jumpPressed;
        if (listen)
        {
            _jumpInput.Pressed += _jumpPressed;
        }
    }

    private void JumpControl()
    {
        if (_holdingJumpButton)
        {
            if (!Jump() && Velocity.Y <= 0f && Velocity.Y > JumpFalloff)
            {
                ApplyJumpFalloff();
            }
        }
        else
        {
            _isJumping = false;
        }
    }

    private void TakeOff()
    {
        ZeroVelocity();
        _sound?.PlaySound(JumpSound);
        float multiplier = _jumpPowerup || _longJumpPowerup ? JumpPowerupMultiplier : 1f;
        float portalFactor = _jumpFromPortal ? 0.5f : 1f;
        _body.gravityScale = _gravityScale;
        Velocity = new Vector2(Velocity.X, JumpForce * multiplier * portalFactor);
        _isJumping = true;
    }

    private void ApplyJumpFalloff()
    {
        if (_lowGravity)
        {
            _body.gravityScale = _gravityScale * LowGravityModifier;
            return;
        }

        if (Vector2.DistanceSquared(_savedVelocity, Vector2.Zero) < 1e-10f)
        {
            Velocity = new Vector2(Velocity.X, JumpFalloff);
        }
        else
        {
            Velocity = _savedVelocity;
            _savedVelocity = Vector2.Zero;
        }
    }

    private void IdleCheck()
    {
        if (_idleTimer < IdleDeathTimer)
        {
            _idleTimer += Time.deltaTime;
        }
        else
        {
            _aliveState?.PlayerNotProgressing();
        }
    }

    private void OnLevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset)
    {
        _jumpPowerup = false;
        _longJumpPowerup = false;
        _jumpFromPortal = false;
        _lowGravity = false;
        _idleTimer = 0f;
        _body.gravityScale = _gravityScale;
    }
}
