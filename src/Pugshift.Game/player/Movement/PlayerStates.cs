/*
 * Keeps the player's facing direction and movement phase in static properties, so readers need no
 * instance and all instances share one value. The initialisers cover reads made before any
 * instance starts. Start then writes the defaults again, because statics outlive the object and
 * would otherwise carry over into the next one.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player;

/// <summary>Shared player enums and the two shared states the older movement code, the bot and the console read.</summary>
public sealed class PlayerStates : Behaviour
{
    public enum PLAYER_WALL_STICK
    {
        CAN_STICK = 0,
        CANNOT_STICK = 1,
    }

    public enum CURRENT_STICK
    {
        STARTED_STICK = 0,
        STOPPED_STICK = 1,
        STICKING = 2,
        NO_STICK = 3,
    }

    public enum PLAYER_DIRECTION
    {
        LEFT = 0,
        RIGHT = 1,
        NONE = 2,
    }

    public enum CURRENT_MOVEMENT
    {
        RUNNING = 0,
        STARTED_JUMP = 1,
        JUMPING = 2,
        FINIHED_JUMP = 3,
        NONE = 4,
    }

    public enum FALL_STATE
    {
        FALLING = 0,
        GROUNDED = 1,
        JUMPING = 2,
    }

    public static PLAYER_DIRECTION player_direction_state { get; set; } = PLAYER_DIRECTION.RIGHT;

    public static CURRENT_MOVEMENT player_movement_state { get; set; } = CURRENT_MOVEMENT.NONE;

    /// <summary>
    /// Repeats the defaults of the property initialisers, so change both together.
    /// </summary>
    protected override void Start()
    {
        player_direction_state = PLAYER_DIRECTION.RIGHT;
        player_movement_state = CURRENT_MOVEMENT.NONE;
    }
}
