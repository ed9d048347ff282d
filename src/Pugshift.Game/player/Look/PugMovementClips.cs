using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player;

/// <summary>
/// Picks the pug's clip from the movement controller each frame: running on the ground, the jump
/// clip while rising, falling on the way down, idle while held still; frozen during a switch.
/// </summary>
public sealed class PugMovementClips : Behaviour
{
    public const string Idle = "Pug_Idle";
    public const string Running = "Pug_Running";
    public const string Jump = "Pug_Jump";
    public const string Falling = "Pug_Falling";

    /// <summary>A cut: the pug changes pose at once.</summary>
    public float blendRate = 2f;

    /// <summary>The running clip is authored for a slower pug; this matches its feet to the run speed.</summary>
    public float runTimeScale = 1.5f;

    public SkeletonRenderer? pug;

    public MovementController? movement;

    protected override void Update()
    {
        if (pug?.animation is not { } animation || movement is null)
        {
            return;
        }

        MovementController.MOVE_STATE state = movement.MoveState;
        if (state == MovementController.MOVE_STATE.STATE_SWITCH)
        {
            animation.localTimeScale = 0f;
            return;
        }

        string clip = Choose(state, movement.IsGrounded, movement.Velocity.Y);
        animation.localTimeScale = clip == Running ? runTimeScale : 1f;
        if (animation.clipName != clip)
        {
            animation.loop = true;
            animation.BlendToAnimation(clip, blendRate);
        }
    }

    /// <summary>The clip for a movement state, ground contact and vertical speed.</summary>
    public static string Choose(MovementController.MOVE_STATE state, bool grounded, float verticalVelocity)
    {
        if (state != MovementController.MOVE_STATE.STATE_MOVE)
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
