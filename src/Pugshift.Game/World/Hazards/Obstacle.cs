using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Hazards;

/// <summary>A deadly trigger: the pug entering it dies unless immune (the alive state hears the contact).</summary>
public sealed class Obstacle : Behaviour, ITriggerHandler2D
{
    /// <summary>What the run report says killed the pug.</summary>
    public DeathCause Cause = DeathCause.Obstacle;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player"))
        {
            HazardContacts.Of(world).TouchObstacle(Cause);
        }
    }
}
