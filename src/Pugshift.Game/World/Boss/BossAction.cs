namespace Pugshift.Game.World.Boss;

/// <summary>What the boss did, for whoever watches it (the run report).</summary>
public enum BossAction
{
    /// <summary>A BOSS_IN event: the fight is on.</summary>
    In,

    /// <summary>A missile left the rack.</summary>
    Missile,

    /// <summary>A laser sequence began to charge.</summary>
    Laser,

    /// <summary>An event asked for a clip.</summary>
    Animation,

    /// <summary>A BOSS_OUT event.</summary>
    Out,

    /// <summary>The boss reached its path's end and leaves.</summary>
    End,
}
