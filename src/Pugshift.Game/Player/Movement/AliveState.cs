/*
 * Lets the pug run or be killed only while Alive.
 */
namespace Pugshift.Game.Player.Movement;

public enum AliveState
{
    Alive = 0,
    Dead = 1,
    /// <summary>
    /// Initial state; movement freezes it like Dead.
    /// </summary>
    Unset = 2,
}
