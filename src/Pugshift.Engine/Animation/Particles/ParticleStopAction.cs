namespace Pugshift.Engine.Animation;

/// <summary>What a system does to its object once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,

    /// <summary>For one-off effects (landing dust) that are left to end by themselves.</summary>
    Destroy,
}
