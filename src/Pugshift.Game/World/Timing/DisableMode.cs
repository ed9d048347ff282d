using Pugshift.Engine.Storage;

namespace Pugshift.Game.World.Timing;

/// <summary>What a <see cref="DisableAfterDelay"/> does to its object when its time is up.</summary>
public enum DisableMode
{
    [StoredName("TURN_OFF")]
    TurnOff = 0,
    [StoredName("RETURN_TO_POOL")]
    ReturnToPool = 1,
    [StoredName("DESTROY")]
    Destroy = 2,
    [StoredName("NONE")]
    None = 3,
}
