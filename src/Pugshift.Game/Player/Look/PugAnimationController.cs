using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// The pug's clips and skin. Each frame the clip follows the movement controller (running,
/// idle, jump, falling) at the pug's speed, frozen while the game is paused or a switch holds the
/// pug; the skin follows the dimension a little after each change, near the end of the switch's
/// freeze, so the pug turns while it is still held. Without a movement controller (a gallery's
/// pug) it only follows the dimension.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PugAnimationController : Behaviour
{
    public const string Idle = "Pug_Idle";
    public const string Running = "Pug_Running";
    public const string Jump = "Pug_Jump";
    public const string Falling = "Pug_Falling";

    public const string GoodSkin = "GoodPug";
    public const string BadSkin = "BadPug";

    /// <summary>A cut: the pug changes pose at once.</summary>
    public const float BlendRate = 2f;

    /// <summary>The clips are authored for a slower pug; this matches its feet to the run speed.</summary>
    public const float ClipSpeed = 1.5f;

    /// <summary>Seconds of game time from a dimension change to the skin that shows it.</summary>
    public const float SkinDelay = 0.25f;

    /// <summary>Horizontal speed (units/s) above which a grounded pug runs rather than idles.</summary>
    public const float RunningSpeed = 0.5f;

    public MovementController? Movement;

    /// <summary>The renderer it drives; the one on this object when not authored.</summary>
    public SkeletonRenderer? Pug;

    private SkeletonAnimation? _animation;
    private DimensionState? _dimensions;
    private CutsceneHandover? _cutscenes;
    private Action<WorldDimension>? _dimensionChanged;
    private Action? _cutsceneStarted;
    private float _busyTime;
    private float _skinAt = float.PositiveInfinity;
    private WorldDimension _skinDimension;

    /// <summary>Some other animation holds the pug; only an overriding request takes it over.</summary>
    public bool IsBusy => _busyTime > 0f;

    /// <summary>The clip last asked for (empty before the first).</summary>
    public string CurrentAnimation { get; private set; } = "";

    /// <summary>The skin for a dimension: the good pug only in A.</summary>
    public static string SkinFor(WorldDimension dimension) => dimension == WorldDimension.A ? GoodSkin : BadSkin;

    /// <summary>The clip for the pug's ground contact and velocity; an airborne pug not yet falling is jumping.</summary>
    public static string ClipFor(bool grounded, Vector2 velocity)
    {
        if (grounded)
        {
            return MathF.Abs(velocity.X) > RunningSpeed ? Running : Idle;
        }

        return velocity.Y < 0f ? Falling : Jump;
    }

    /// <summary>
    /// Blends to <paramref name="anim"/> unless it is already the clip, or the pug is busy and the
    /// request does not override (an overriding request ends the busy time).
    /// </summary>
    public void SetAnimation(string anim, bool overrideBusyState, bool loop, bool counterClockwise)
    {
        if (IsBusy && !overrideBusyState)
        {
            return;
        }

        if (overrideBusyState)
        {
            _busyTime = 0f;
        }

        if (anim == CurrentAnimation || _animation is null)
        {
            return;
        }

        CurrentAnimation = anim;
        _animation.loop = loop;
        _animation.playBackwards = counterClockwise;
        _animation.BlendToAnimation(anim, BlendRate);
    }

    /// <summary>Holds the pug for <paramref name="newBusyTime"/>; refused while already busy unless <paramref name="forceReset"/>.</summary>
    public bool SetBusy(float newBusyTime, bool forceReset)
    {
        if (IsBusy && !forceReset)
        {
            return false;
        }

        _busyTime = newBusyTime;
        return true;
    }

    public void ClearBusyState() => _busyTime = 0f;

    /// <summary>Puts on the skin for <paramref name="dimension"/> at once.</summary>
    public void SetDimensionState(WorldDimension dimension) => _animation?.SetSkin(SkinFor(dimension));

    protected override void Start()
    {
        Pug ??= GetComponent<SkeletonRenderer>();
        _animation = Pug?.animation;
        _dimensions = DimensionState.Of(world);
        SetDimensionState(_dimensions.Dimension);
        SetAnimation(Idle, overrideBusyState: false, loop: true, counterClockwise: false);

        _dimensionChanged = DimensionChanged;
        _dimensions.DimensionChanged += _dimensionChanged;
        _cutscenes = world.Find<CutsceneHandover>();
        if (_cutscenes is not null)
        {
            _cutsceneStarted = CutsceneStarted;
            _cutscenes.Started += _cutsceneStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (_dimensions is not null)
        {
            _dimensions.DimensionChanged -= _dimensionChanged;
        }

        if (_cutscenes is not null)
        {
            _cutscenes.Started -= _cutsceneStarted;
        }
    }

    protected override void Update()
    {
        if (Time.time >= _skinAt)
        {
            _skinAt = float.PositiveInfinity;
            SetDimensionState(_skinDimension);
        }

        if (_animation is null || Movement is null)
        {
            return;
        }

        _animation.localTimeScale = Movement.MoveState switch
        {
            MoveState.Paused or MoveState.Switch => 0f,
            _ => Movement.SpeedMultiplier * ClipSpeed,
        };
        if (_animation.localTimeScale <= 0f)
        {
            return;
        }

        string clip = ClipFor(Movement.IsGrounded, Movement.Velocity);
        SetAnimation(clip, overrideBusyState: clip == Running, loop: true, counterClockwise: false);
    }

    /// <summary>The pose freezes at once (the next frame's state unfreezes it); the skin follows after <see cref="SkinDelay"/>.</summary>
    private void DimensionChanged(WorldDimension dimension)
    {
        if (_animation is not null && Movement is not null)
        {
            _animation.localTimeScale = 0f;
        }

        _skinDimension = dimension;
        _skinAt = Time.time + SkinDelay;
    }

    private void CutsceneStarted() => SetAnimation(Idle, overrideBusyState: false, loop: true, counterClockwise: false);
}
