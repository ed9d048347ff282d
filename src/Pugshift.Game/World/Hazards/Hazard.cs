using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Hazards;

/// <summary>A hazard zone's trigger: tells who listens that the pug entered it. What kills is its <see cref="Obstacle"/>.</summary>
public sealed class Hazard : Behaviour, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player"))
        {
            HazardContacts.Of(world).TouchHazard();
        }
    }
}
