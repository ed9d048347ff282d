using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// The pug's contacts with the level's dangers, raised by the obstacles, spikes and hazards and
/// heard by whoever cares: the pug's alive state dies of an obstacle. One per world, made on first use.
/// </summary>
public sealed class HazardContacts
{
    /// <summary>The pug entered an obstacle's trigger: the contact that kills, with what the obstacle was.</summary>
    public event Action<DeathCause>? PlayerCollidedWithObstacle;

    /// <summary>The pug's body met a spike's solid box.</summary>
    public event Action? PlayerCollidedWithSpike;

    /// <summary>The pug entered a hazard zone's trigger.</summary>
    public event Action? PlayerCollidedWithHazard;

    public static HazardContacts Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new HazardContacts());

    public void TouchObstacle(DeathCause cause = DeathCause.Obstacle) => PlayerCollidedWithObstacle?.Invoke(cause);

    public void TouchSpike() => PlayerCollidedWithSpike?.Invoke();

    public void TouchHazard() => PlayerCollidedWithHazard?.Invoke();
}
