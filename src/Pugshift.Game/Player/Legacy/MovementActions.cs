using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.Sensing;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Player.Legacy;

/// <summary>
/// The older controller: each physics step it reads the shared surface classification and moves
/// the pug's transform itself, with the keyed <see cref="MovementData"/> (so the console's edits
/// show at once). While enabled it holds the pug: the live controller is switched off and the body
/// made kinematic, again after every respawn; disabling it hands the pug back.
/// </summary>
[UpdateOrder(UpdatePhase.Movement)]
public sealed class MovementActions : Behaviour
{
    /// <summary>Physics steps a jump pressed in the air is kept for, to be taken on landing.</summary>
    public const int StoredJumpSteps = 30;

    /// <summary>The older speed unit: "horizontal_speed" times this is the distance of one step.</summary>
    public const float StepDistancePerSpeed = 0.0135f;

    public float WallCollisionKillTime = 0.5f;
    public float JumpSpeed = 0.15f;
    public float FallSpeed = 0.15f;
    public float MinJumpHeight = 1.5f;
    public float MaxJumpHeight = 3f;

    /// <summary>Nothing moves while set; the bot clears it when it starts riding.</summary>
    public bool IsFrozen;

    private Rigidbody2D _body = null!;
    private PlayerAliveState? _alive;
    private MovementController? _live;
    private SoundManager? _sound;
    private ProfileSaveSystem? _save;
    private ScriptableInput? _jumpInput;
    private SurfaceCollision _surface = null!;
    private MovementData _data = null!;
    private LegacyInput _input = null!;
    private float _lastXPos;
    private float _currentWallCollisionTime;
    private int _jumpStored;
    private float _jStart;
    private bool _falling;

    public bool IsFalling() => _falling;

    /// <summary>Raised at each take-off from the ground that the player (or the bot) asked for.</summary>
    public event Action? Jumped;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{name}' needs a Rigidbody2D for its MovementActions.");
        _alive = GetComponent<PlayerAliveState>();
        _live = GetComponent<MovementController>();
        _sound = world.Find<SoundManager>();
        _save = world.Find<ProfileSaveSystem>();
        _jumpInput = world.Find<InputChannels>()?.Get(InputChannels.Jump);
        _surface = SurfaceCollision.Of(world);
        _data = MovementData.Of(world);
        _input = LegacyInput.Of(world);
        if (GetComponent<WorldCollision>() is null)
        {
            gameObject.AddComponent<WorldCollision>();
        }
    }

    protected override void OnEnable()
    {
        _input.Respawned();
        _surface.Reset();
        _lastXPos = transform.position.X;
        _currentWallCollisionTime = 0f;
        _jumpStored = 0;
        _falling = false;
        TakeOver();
    }

    protected override void OnDisable()
    {
        if (_body)
        {
            _body.bodyType = RigidbodyType2D.Dynamic;
        }

        if (_live)
        {
            _live!.enabled = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (_alive is { State: not AliveState.Alive })
        {
            return;
        }

        TakeOver();
        if (_jumpStored > 0)
        {
            _jumpStored--;
        }

        if (!IsFrozen)
        {
            ReactToSurface();
            ActOnMovement();
        }

        _surface.PreviousFallState = _surface.FallState;
    }

    /// <summary>A respawn hands the pug back to the live controller; take it again.</summary>
    private void TakeOver()
    {
        if (_live is { enabled: true })
        {
            _live.enabled = false;
        }

        if (_body.bodyType != RigidbodyType2D.Kinematic)
        {
            _body.bodyType = RigidbodyType2D.Kinematic;
            _body.velocity = Vector2.Zero;
        }
    }

    private void ReactToSurface()
    {
        switch (_surface.SurfaceHit)
        {
            case SurfaceHit.RightTop:
            case SurfaceHit.LeftTop:
            case SurfaceHit.Top:
                _falling = true;
                break;
            case SurfaceHit.Floor:
                OnFloor();
                break;
            case SurfaceHit.None:
                _data.SetMoveData(MovementData.CompensationMagnitude, 1f, false);
                if (_input.Movement != CurrentMovement.Jumping)
                {
                    // Off a ledge: a jump that is already on its way down.
                    ConsoleManager.Log("Started jump - 349");
                    StartJump();
                    _falling = true;
                }
                else if (_jumpInput is { JustPressed: true } || _input.ShouldJump)
                {
                    _input.ShouldJump = false;
                    _jumpStored = StoredJumpSteps;
                }

                break;
        }
    }

    private void OnFloor()
    {
        if (_falling || (_surface.PreviousFallState == FallState.Jumping && _surface.FallState == FallState.Grounded))
        {
            if (_jumpStored > 0)
            {
                // Taken like a jump pressed on the ground, so it sounds and counts as one.
                _surface.FallState = FallState.Grounded;
                _input.Movement = CurrentMovement.StartedJump;
                ConsoleManager.Log("Started jump - 314");
                _falling = false;
                _jumpStored = 0;
                return;
            }
            else
            {
                Land();
            }
        }

        if (_surface.FallState == FallState.Grounded)
        {
            _input.Direction = _input.Direction == PlayerDirection.None ? PlayerDirection.Right : _input.Direction;
            bool asked = _input.ShouldJump || (_jumpInput?.JustPressed ?? false);
            if (asked && _input.Movement is CurrentMovement.Running or CurrentMovement.None)
            {
                _input.ShouldJump = false;
                _input.Movement = CurrentMovement.StartedJump;
            }
        }
    }

    /// <summary>Down on the floor: stand on its top (a fall step may have sunk the feet in) and run again.</summary>
    private void Land()
    {
        _falling = false;
        _surface.FallState = FallState.Grounded;
        _input.Movement = CurrentMovement.Running;
        float half = SensedGround.BodySizeOf(gameObject).Y / 2f;
        Vector3 p = transform.position;
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, half, SensedGround.Mask(world));
        if (hit)
        {
            transform.position = new Vector3(p.X, hit.point.Y + half, p.Z);
        }
    }

    private void ActOnMovement()
    {
        switch (_input.Movement)
        {
            case CurrentMovement.Running:
                Run();
                break;
            case CurrentMovement.StartedJump:
                ConsoleManager.Log("Started jump - 369");
                JumpAction();
                StartJump();
                break;
            case CurrentMovement.Jumping:
                JumpUpdate();
                break;
        }
    }

    private void Run()
    {
        CheckProgress();
        if (_surface.FallState != FallState.Grounded || _surface.SurfaceHit != SurfaceHit.Floor)
        {
            return;
        }

        if (_input.Direction == PlayerDirection.Left)
        {
            _body.velocity = new Vector2(-_data.GetMoveData(MovementData.HorizontalSpeed), 0f);
        }
        else if (_input.Direction == PlayerDirection.Right)
        {
            MoveRight();
        }
    }

    private void MoveRight()
    {
        _body.velocity = Vector2.Zero;
        transform.position += new Vector3(_data.GetMoveData(MovementData.HorizontalSpeed) * StepDistancePerSpeed, 0f, 0f);
    }

    /// <summary>Standing in place while running counts towards a death against the wall.</summary>
    private void CheckProgress()
    {
        float x = transform.position.X;
        if (MathF.Abs(x - _lastXPos) < 0.01f)
        {
            if (_input.Movement == CurrentMovement.Running)
            {
                _currentWallCollisionTime += Time.fixedDeltaTime;
                if (_currentWallCollisionTime >= WallCollisionKillTime)
                {
                    _alive?.PlayerNotProgressing();
                    _currentWallCollisionTime = 0f;
                }
            }
        }
        else
        {
            _currentWallCollisionTime = 0f;
        }

        _lastXPos = x;
    }

    private void JumpAction()
    {
        if (_input.Movement != CurrentMovement.StartedJump)
        {
            return;
        }

        _input.Movement = CurrentMovement.Jumping;
        if (_save is not null)
        {
            _save.ActiveProfile.TotalJumps++;
            _save.MarkStatisticsChanged();
        }

        Jumped?.Invoke();
        if (_surface.SurfaceHit is SurfaceHit.Floor or SurfaceHit.Left or SurfaceHit.Right)
        {
            _sound?.PlaySound(MovementController.JumpSound);
            _surface.FallState = FallState.Jumping;
        }
    }

    private void StartJump()
    {
        _falling = false;
        _jStart = transform.position.Y;
        transform.position += new Vector3(0f, 0.1f, 0f);
        _surface.FallState = FallState.Jumping;
        _input.Movement = CurrentMovement.Jumping;
    }

    /// <summary>Rises while the jump is held (at half speed once let go), slower towards the top, then falls.</summary>
    private void JumpUpdate()
    {
        if (_input.Direction == PlayerDirection.Right)
        {
            transform.position += new Vector3(_data.GetMoveData(MovementData.HorizontalSpeed) * StepDistancePerSpeed, 0f, 0f);
        }

        bool held = _jumpInput?.IsPressed ?? false;
        float rise = transform.position.Y - _jStart;
        float factor = Math.Clamp(1f - (rise / (MaxJumpHeight + 1f)), 0.3f, 1f);
        if (_falling)
        {
            transform.position -= new Vector3(0f, FallSpeed * factor, 0f);
        }
        else
        {
            transform.position += new Vector3(0f, JumpSpeed * (held ? factor : factor * 0.5f), 0f);
            _surface.FallState = FallState.Jumping;
        }

        if (rise >= MaxJumpHeight || (rise >= MinJumpHeight && !held))
        {
            _falling = true;
        }
    }
}
