namespace Pugshift.Game.Player.Movement;

/// <summary>What the movement controller does this frame.</summary>
public enum MoveState
{
    Move = 0,
    Paused = 1,
    Dead = 2,
    Cutscene = 3,
    Switch = 4,
    Delay = 5,
}
