using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Hazards;

/// <summary>A retry point: the first time the player touches it, it becomes the level's checkpoint.</summary>
public sealed class LevelCheckpoint : Behaviour, ITriggerHandler2D, ILevelCheckpoint
{
    /// <summary>Touched since the look was last initialised; an armed checkpoint can be taken.</summary>
    public bool IsTaken { get; private set; }

    public Vector3 Position => transform.position;

    /// <summary>Puts the checkpoint back to its untouched look, so it can be taken again.</summary>
    public void InitialiseLook() => IsTaken = false;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsTaken || !other.CompareTag("Player") || world.Find<PlayerRespawn>() is not { } respawn)
        {
            return;
        }

        IsTaken = true;
        respawn.SetCheckpoint(this);
    }
}
