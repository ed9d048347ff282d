using Pugshift.Engine.Storage;

namespace Pugshift.Game.World.Triggers;

/// <summary>What an <see cref="ActivateObjectTrigger"/> wakes in its target.</summary>
public enum ActivateType
{
    /// <summary>The target's rigid body turns dynamic: it falls and collides.</summary>
    [StoredName("RIGID_BODY")]
    RigidBody = 0,
}
