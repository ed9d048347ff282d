using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Legacy;

/// <summary>
/// The legacy controller's shared state: a jump requested by code (the bot) beside the jump
/// channel, and the direction and movement state the console and the bot read. One per world.
/// </summary>
public sealed class LegacyInput
{
    /// <summary>A jump asked for; the legacy controller takes it at its next take-off from the ground.</summary>
    public bool ShouldJump { get; set; }

    public PlayerDirection Direction { get; set; } = PlayerDirection.Right;

    public CurrentMovement Movement { get; set; } = CurrentMovement.None;

    public static LegacyInput Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new LegacyInput());

    /// <summary>As at every respawn: running right, with no jump waiting.</summary>
    public void Respawned()
    {
        ShouldJump = false;
        Direction = PlayerDirection.Right;
        Movement = CurrentMovement.Running;
    }
}
