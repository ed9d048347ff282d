using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A row of spikes with a solid box: tells who listens when the pug's body meets it. What kills is
/// its <see cref="Obstacle"/>, whose trigger reaches a little past the solid box, so the pug never
/// stands on a spike alive. Its pictures are the world's art of its <see cref="SpikeType"/>.
/// </summary>
public sealed class Spike : Behaviour, ICollisionHandler2D
{
    public SpikeType SpikeType;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.CompareTag("Player"))
        {
            HazardContacts.Of(world).TouchSpike();
        }
    }
}
