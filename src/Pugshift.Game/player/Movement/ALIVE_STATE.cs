/*
 * MovementController runs the pug only in ALIVE, so UNSET holds it like DEAD.
 */
namespace Pugshift.Game.Player;

public enum ALIVE_STATE
{
    ALIVE = 0,
    DEAD = 1,
    UNSET = 2,
}
