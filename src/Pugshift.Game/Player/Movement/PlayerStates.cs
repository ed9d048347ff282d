/*
 * Declares the player enums and keeps the facing direction and movement state in static
 * properties, so one pair of values serves the whole process, not one per player or world.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Movement;

/// <summary>Shared player enums and the two shared states the older movement code, the bot and the console read.</summary>
public sealed class PlayerStates : Behaviour
{
    public enum PlayerWallStick
    {
        CanStick = 0,
        CannotStick = 1,
    }

    public enum CurrentStick
    {
        StartedStick = 0,
        StoppedStick = 1,
        Sticking = 2,
        NoStick = 3,
    }

    public enum PlayerDirection
    {
        Left = 0,
        Right = 1,
        None = 2,
    }

    public enum CurrentMovement
    {
        Running = 0,
        StartedJump = 1,
        Jumping = 2,
        FinishedJump = 3,
        None = 4,
    }

    public enum FallState
    {
        Falling = 0,
        Grounded = 1,
        Jumping = 2,
    }

    public static PlayerDirection PlayerDirectionState { get; set; } = PlayerDirection.Right;

    public static CurrentMovement PlayerMovementState { get; set; } = CurrentMovement.None;

    /// <summary>
    /// The property initialisers run only once per process, so without this a new instance would
    /// begin with whatever values were last written.
    /// </summary>
    protected override void Start()
    {
        PlayerDirectionState = PlayerDirection.Right;
        PlayerMovementState = CurrentMovement.None;
    }
}
