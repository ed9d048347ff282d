using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// Picks the pug's clip from the movement controller each frame: running on the ground, the jump
/// clip while rising, falling on the way down, idle while held still; frozen during a switch.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PugMovementClips : Behaviour
{
    public const string Idle = "Pug_Idle";
    public const string Running = "Pug_Running";
    public const string Jump = "Pug_Jump";
    public const string Falling = "Pug_Falling";

    /// <summary>A cut: the pug changes pose at once.</summary>
    public float BlendRate = 2f;

    /// <summary>The running clip is authored for a slower pug; this matches its feet to the run speed.</summary>
    public float RunTimeScale = 1.5f;

    public SkeletonRenderer? Pug;

    public MovementController? Movement;

    protected override void Update()
    {
        if (Pug?.animation is not { } animation || Movement is null)
        {
            return;
        }

        MoveState state = Movement.MoveState;
        if (state == MoveState.Switch)
        {
            animation.localTimeScale = 0f;
            return;
        }

        string clip = Choose(state, Movement.IsGrounded, Movement.Velocity.Y);
        animation.localTimeScale = clip == Running ? RunTimeScale : 1f;
        if (animation.clipName != clip)
        {
            animation.loop = true;
            animation.BlendToAnimation(clip, BlendRate);
        }
    }

    /// <summary>The clip for a movement state, ground contact and vertical speed.</summary>
    public static string Choose(MoveState state, bool grounded, float verticalVelocity)
    {
        if (state != MoveState.Move)
        {
            return grounded ? Idle : Falling;
        }

        if (grounded)
        {
            return Running;
        }

        return verticalVelocity > 0f ? Jump : Falling;
    }
}
