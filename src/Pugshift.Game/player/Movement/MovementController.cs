/*
 * Drives the pug's rigid body from Update: it reads the jump input, tests for ground, picks one
 * MoveState, moves the camera track and then acts on that state. Input, portal and power-up jumps
 * all end in TakeOff, which sets isJumping; once that is cleared in the air, the ground test
 * applies the falloff. Freezing makes the body static, and Velocity then drops writes, so thawing
 * has to come before any new speed. Outside code steers the state choice through the three Func
 * properties.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core;
using Pugshift.Game.Services;
using Pugshift.Game.Story;

namespace Pugshift.Game.Player;

/// <summary>
/// Runs the pug right at a fixed speed and jumps on the jump channel, once per frame: a ground
/// test against the active dimension's floors, a state choice, jump control with a fixed falloff
/// (which gives the variable jump height), camera tracking and the idle death against walls.
/// </summary>
public class MovementController : Behaviour
{
    public const string JumpSound = "SFX_Jump";

    /// <summary>
    /// Compared with the squared distance covered since the last sampled physics step, so about
    /// 0.022 units. Running at 6 units a second covers 0.12 units in a 50 Hz step, or 0.0144
    /// squared, well above it.
    /// </summary>
    private const float MovingThresholdSquared = 0.0005f;
    /// <summary>
    /// Stored as the previous position while the pug is frozen, so that the next sample sees a long
    /// move and not a standstill.
    /// </summary>
    private static readonly Vector3 NeverHere = new(-99f, 99f, 0f);

    public Transform? groundPosition;
    public Transform? cameraTrack;
    public Vector2 groundBoxExtents = new(0.9f, 0.1f);
    public LayerMask groundLayers;
    public LayerMask dimensionALayers;
    public LayerMask dimensionBLayers;
    /// <summary>
    /// Vertical velocity set when a jump is cut short or the pug drops off an edge; negative is
    /// down.
    /// </summary>
    public float jumpFalloff = -5f;
    public float moveSpeed = 6f;
    public float jumpForce;
    public float jumpPowerupMultiplier = 2f;
    public float longJumpPowerupMultiplier = 2f;
    public float speedPowerupMultiplier = 1.25f;
    public float lowGravityModifier = 1.25f;
    public float idleDeathTimer = 0.01f;

    [SerializeField]
    private ScriptableInput? _jumpInput;

    [SerializeField]
    private PlayerAliveState? _aliveState;

    private Rigidbody2D _body = null!;
    private float gravityScale;
    /// <summary>
    /// Set by TakeOff and kept until the button is released or a cutscene or StopJump clears it.
    /// While set, Jump refuses and the ground test applies no falloff, so one press gives one jump
    /// even if held through the landing.
    /// </summary>
    private bool isJumping;
    private float idleTimer;
    private float inputDelay;
    private bool jumpPowerup;
    private bool longJumpPowerup;
    private bool jumpFromPortal;
    private bool lowGravity;
    private bool holdingJumpButton;
    private Vector2 cameraTrackPosition;
    private Vector3 prevPosition;
    /// <summary>
    /// Zero stands for nothing saved; JumpFalloff tests for that.
    /// </summary>
    private Vector2 _savedVelocity;
    /// <summary>
    /// NaN differs from every time, so the first Update counts as having a physics step.
    /// </summary>
    private float _sampledAtFixedTime = float.NaN;

    public enum MOVE_STATE
    {
        STATE_MOVE = 0,
        STATE_PAUSED = 1,
        STATE_DEAD = 2,
        STATE_CUTSCENE = 3,
        STATE_SWITCH = 4,
        STATE_DELAY = 5,
    }

    public event Action? Landed;

    public MOVE_STATE MoveState { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsMoving { get; private set; }

    public float SpeedMultiplier { get; set; } = 1f;

    public ScriptableInput? JumpInput
    {
        get => _jumpInput;
        set => _jumpInput = value;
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

    /// <summary>Whether the dimension switch is under way (set by the switch when it exists in the scene).</summary>
    public Func<bool> IsSwitching { get; set; } = static () => false;

    /// <summary>Whether a dialogue scene has control.</summary>
    public Func<bool> IsInCutscene { get; set; } = static () => GameManager.Instance is { } gm && gm.State == GameManager.GameState.CutsScene;

    /// <summary>The dimension whose floors carry the pug.</summary>
    public Func<WORLD_DIMENSION> CurrentDimension { get; set; } = static () => WORLD_DIMENSION.A;

    /// <summary>Raised after every counted jump (the run report listens).</summary>
    public static event Action? JumpTaken;

    /// <summary>
    /// Returns true only if the pug took off. Portal and power-up jumps go straight to TakeOff, so
    /// they neither add to the profile's total nor raise JumpTaken.
    /// </summary>
    public virtual bool Jump()
    {
        if (!IsGrounded || isJumping)
        {
            return false;
        }

        TakeOff();
        if (PlayerProfile.activeProfile is { } profile)
        {
            profile.TotalJumps++;
            ProfileSaveSystem.MarkDirty();
        }

        JumpTaken?.Invoke();
        return true;
    }

    public void JumpFromPortal()
    {
        ZeroVelocity();
        // Set before TakeOff, which reads it to halve the jump force. Until the next landing it
        // also counts as a held button.
        jumpFromPortal = true;
        TakeOff();
    }

    /// <summary>A power-up started: jump power-ups take off at once, wherever the pug is.</summary>
    public void PowerupCollected(PowerUpType type)
    {
        switch (type)
        {
            case PowerUpType.HighJump:
            case PowerUpType.LongJump:
                // Both flags are written so that a new jump power-up replaces the other kind, and
                // before TakeOff, which reads them.
                jumpPowerup = type == PowerUpType.HighJump;
                longJumpPowerup = type == PowerUpType.LongJump;
                ZeroVelocity();
                // Keeps the next ground test from seeing a landing if a floor is still within
                // reach, which would clear the flag just set.
                IsGrounded = true;
                TakeOff();
                break;
            case PowerUpType.SpeedBoost:
                SpeedMultiplier = speedPowerupMultiplier;
                break;
            case PowerUpType.LowGravity:
            case PowerUpType.SlowFall:
                ZeroVelocity();
                // Gravity itself changes only at the next JumpFalloff; a TakeOff before that
                // starts with the normal scale again.
                lowGravity = true;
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
                _body.gravityScale = gravityScale;
                lowGravity = false;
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

    public void ResetCameraTrack()
    {
        if (cameraTrack is null)
        {
            return;
        }

        cameraTrack.localPosition = new Vector3(0f, -1.075f, 0f);
        Vector3 p = cameraTrack.position;
        // The cached point must move too, because TrackCamera reuses its height while no ground is
        // in reach.
        cameraTrackPosition = new Vector2(p.X, p.Y);
    }

    public void ZeroVelocity() => Velocity = Vector2.Zero;

    /// <summary>
    /// In the air, the next ground test then applies the falloff and ends the rise.
    /// </summary>
    public void StopJump() => isJumping = false;

    /// <summary>Remembers the motion a dimension switch interrupts; the next falloff gives it back.</summary>
    public void SaveVelocityForSwitch()
    {
        // Read before the zeroing below, which would otherwise leave nothing to give back.
        _savedVelocity = Velocity;
        ZeroVelocity();
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{name}' needs a Rigidbody2D for its MovementController.");
        // The body's own scale, taken before this class alters it; power-ups multiply it and
        // resets return to it.
        gravityScale = _body.gravityScale;
        _aliveState ??= GetComponent<PlayerAliveState>();
    }

    protected override void OnEnable()
    {
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed += ZeroVelocity;
        }

        if (GameManager.Instance is { } gm)
        {
            gm.LevelLoaded += OnLevelLoaded;
        }

        DialogueRunner.OnCutsceneFinished += OnCutsceneFinished;
        SpeedMultiplier = 1f;
        prevPosition = Position;
        inputDelay = 0f;
        lowGravity = false;
        jumpPowerup = false;
        longJumpPowerup = false;
        _body.gravityScale = gravityScale;
    }

    protected override void OnDisable()
    {
        if (_aliveState is not null)
        {
            _aliveState.OnPlayerFailed -= ZeroVelocity;
        }

        if (GameManager.Instance is { } gm)
        {
            gm.LevelLoaded -= OnLevelLoaded;
        }

        // The event belongs to the type, so it would go on holding and calling this controller
        // after it is disabled.
        DialogueRunner.OnCutsceneFinished -= OnCutsceneFinished;
    }

    protected override void Update()
    {
        // Portal and power-up jumps count as a held button. Otherwise JumpControl would clear
        // isJumping on the next running frame and the falloff would cut their rise.
        holdingJumpButton = longJumpPowerup || jumpFromPortal || jumpPowerup || (_jumpInput?.IsPressed ?? false);
        GroundTest();
        MoveState = ChooseState();
        TrackCamera();

        // The body only moves in physics steps: on a frame without one (faster displays than the
        // 50 Hz step) standing still is no news, so the sample and the idle check wait for a step.
        bool stepped = Time.fixedTime != _sampledAtFixedTime;
        if (stepped)
        {
            _sampledAtFixedTime = Time.fixedTime;
            Vector3 position = transform.position;
            Vector3 moved = position - prevPosition;
            prevPosition = position;
            IsMoving = (moved.X * moved.X) + (moved.Y * moved.Y) > MovingThresholdSquared;
        }

        switch (MoveState)
        {
            case MOVE_STATE.STATE_MOVE:
                // Thaw first: JumpControl and the speed below write Velocity, which ignores writes
                // to a static body.
                SetFreezeState(false);
                JumpControl();
                if (IsMoving)
                {
                    idleTimer = 0f;
                }
                else if (stepped)
                {
                    IdleCheck();
                }

                // With the defaults this is 6, or 12 in a long jump, or 6 × 1.25 × 2 = 15 if a
                // speed boost runs as well. It is written anew each running frame, so a take-off
                // that zeroes x regains its run speed here.
                float speed = moveSpeed * SpeedMultiplier * (longJumpPowerup ? longJumpPowerupMultiplier : 1f);
                Velocity = new Vector2(speed, Velocity.Y);
                break;
            case MOVE_STATE.STATE_DEAD:
            case MOVE_STATE.STATE_SWITCH:
                SetFreezeState(true);
                prevPosition = NeverHere;
                break;
            case MOVE_STATE.STATE_CUTSCENE:
                isJumping = false;
                // Set again on each cutscene frame, so the countdown in STATE_DELAY begins only
                // once the scene is over.
                inputDelay = 0.35f;
                ZeroVelocity();
                break;
            case MOVE_STATE.STATE_DELAY:
                if (inputDelay > 0f)
                {
                    inputDelay -= Time.deltaTime;
                }

                SetFreezeState(true);

                // Frozen like a switch: without this the first running frame after a dialogue
                // counts as standing still and, in a frame with no physics step, kills the pug.
                prevPosition = NeverHere;
                break;
            // Leaves body, velocity and timers as they are; the ground test and camera tracking
            // above have still run.
            case MOVE_STATE.STATE_PAUSED:
                break;
        }
    }

    /// <summary>A dialogue scene ended: hold the pug still briefly before it runs again.</summary>
    public void OnCutsceneFinished()
    {
        inputDelay = 0.35f;
        ZeroVelocity();
    }

    /// <summary>
    /// The first match wins, so a pug that dies during a switch is DEAD, and a switch during a
    /// dialogue gives STATE_SWITCH. A missing alive state counts as dead. The input delay comes
    /// last and only runs down in its own state, so a pause or a switch suspends it.
    /// </summary>
    private MOVE_STATE ChooseState()
    {
        if (_aliveState is null || _aliveState.State != ALIVE_STATE.ALIVE)
        {
            return MOVE_STATE.STATE_DEAD;
        }

        if (IsSwitching())
        {
            return MOVE_STATE.STATE_SWITCH;
        }

        if (IsInCutscene())
        {
            return MOVE_STATE.STATE_CUTSCENE;
        }

        if (GameManager.Instance is { Paused: true })
        {
            return MOVE_STATE.STATE_PAUSED;
        }

        return inputDelay > 0f ? MOVE_STATE.STATE_DELAY : MOVE_STATE.STATE_MOVE;
    }

    private void GroundTest()
    {
        // Removes the other dimension's floors and keeps the rest. With ground layers 0b111 and
        // B's layers 0b100, dimension A tests 0b011.
        int layers = CurrentDimension() switch
        {
            WORLD_DIMENSION.A => groundLayers & ~dimensionBLayers,
            WORLD_DIMENSION.B => groundLayers & ~dimensionALayers,
            WORLD_DIMENSION.NEUTRAL => groundLayers,
            WORLD_DIMENSION other => throw new ArgumentOutOfRangeException(nameof(CurrentDimension), other, "The dimension must be A, B or NEUTRAL."),
        };

        // This setting is shared by all physics queries, so it is put back right after the test;
        // with it off, trigger areas do not count as floor.
        bool hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        Vector3 centre = groundPosition?.position ?? transform.position;
        Collider2D? ground = Physics2D.OverlapBox(new Vector2(centre.X, centre.Y), groundBoxExtents, 0f, layers);
        Physics2D.queriesHitTriggers = hitTriggers;

        if (ground is null)
        {
            IsGrounded = false;
            // Airborne without a jump in progress means an edge was run over or the button was let
            // go. A rising jump is left alone.
            if (!isJumping)
            {
                JumpFalloff();
            }

            return;
        }

        // Only the change from air to ground is a landing, so Landed is raised once and the jump
        // power-ups end here, while speed and low gravity carry on.
        if (!IsGrounded)
        {
            jumpFromPortal = false;
            jumpPowerup = false;
            longJumpPowerup = false;
            Landed?.Invoke();
        }

        IsGrounded = true;
    }

    private void JumpControl()
    {
        if (holdingJumpButton)
        {
            // With the button held and no new jump possible, a fall slower than the falloff is
            // brought up to it. At a falloff of -5, a velocity of 3 is left to rise, -1 becomes -5
            // and -7 stays.
            if (!Jump() && Velocity.Y <= 0f && Velocity.Y > jumpFalloff)
            {
                JumpFalloff();
            }
        }
        else
        {
            // The ground test has already run this frame, so the rise is cut in the next one.
            // Releasing early therefore gives a lower jump.
            isJumping = false;
        }
    }

    private void TakeOff()
    {
        ZeroVelocity();
        SoundManager.PlaySound(JumpSound);
        // High and long jumps share this height factor; the long jump's own multiplier acts on run
        // speed in Update. With the default 2, a portal jump under a jump power-up gets 2 × 0.5,
        // the plain jump force.
        float multiplier = jumpPowerup || longJumpPowerup ? jumpPowerupMultiplier : 1f;
        float portalFactor = jumpFromPortal ? 0.5f : 1f;
        _body.gravityScale = gravityScale;
        Velocity = new Vector2(Velocity.X, jumpForce * multiplier * portalFactor);
        isJumping = true;
    }

    private void JumpFalloff()
    {
        // Low gravity keeps the current velocity and lets the scaled gravity bend it, in place of
        // the sudden drop to jumpFalloff.
        if (lowGravity)
        {
            _body.gravityScale = gravityScale * lowGravityModifier;
            return;
        }

        // A length under 0.00001 counts as nothing saved. Otherwise the saved velocity is handed
        // back once and cleared, so later calls use the falloff again.
        if (Vector2.DistanceSquared(_savedVelocity, Vector2.Zero) < 1e-10f)
        {
            Velocity = new Vector2(Velocity.X, jumpFalloff);
        }
        else
        {
            Velocity = _savedVelocity;
            _savedVelocity = Vector2.Zero;
        }
    }

    private void IdleCheck()
    {
        // Called only on frames with a physics step, but adds the frame's time. With the limit at
        // 0.01 and frames of 0.02 seconds, the first still step fills the timer and the second
        // reports the pug as stuck.
        if (idleTimer < idleDeathTimer)
        {
            idleTimer += Time.deltaTime;
        }
        else
        {
            _aliveState?.PlayerNotProgressing();
        }
    }

    private void TrackCamera()
    {
        if (_aliveState is { State: ALIVE_STATE.DEAD } || cameraTrack is null)
        {
            return;
        }

        Vector3 p = transform.position;
        // Looks one unit down at the ground of both dimensions, so a switch does not shift the
        // track. On a miss, as high in a jump, the last ground height stays and only x follows.
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, 1f, groundLayers);
        if (hit.collider is not null)
        {
            cameraTrackPosition.Y = hit.point.Y;
        }

        cameraTrackPosition.X = p.X;
        cameraTrack.position = new Vector3(cameraTrackPosition, 0f);
    }

    /// <summary>
    /// Ignores isReset, so a first load and a retry both drop the jump and gravity power-ups and
    /// restart the idle time.
    /// </summary>
    private void OnLevelLoaded(LevelConfiguration configuration, LevelSceneData sceneData, bool isReset)
    {
        jumpPowerup = false;
        longJumpPowerup = false;
        jumpFromPortal = false;
        lowGravity = false;
        idleTimer = 0f;
        _body.gravityScale = gravityScale;
    }
}
