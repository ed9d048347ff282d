namespace Pugshift.Game.Core.Runtime;

/// <summary>What killed the pug, for the run report and statistics; an obstacle's contact carries its own.</summary>
public enum DeathCause
{
    KillHeight,
    Obstacle,
    Idle,

    /// <summary>The boss's missiles and beams.</summary>
    Boss,
}
