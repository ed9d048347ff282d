namespace Pugshift.Game.Player.Movement;

/// <summary>What killed the pug, for the run report and statistics.</summary>
public enum DeathCause
{
    KillHeight,
    Obstacle,
    Idle,
}
