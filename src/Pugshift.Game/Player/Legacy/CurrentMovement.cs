namespace Pugshift.Game.Player.Legacy;

/// <summary>The legacy controller's movement state.</summary>
public enum CurrentMovement
{
    Running = 0,
    StartedJump = 1,
    Jumping = 2,
    FinishedJump = 3,
    None = 4,
}
