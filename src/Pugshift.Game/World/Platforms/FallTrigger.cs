using Pugshift.Engine.Core;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.World.Platforms;

/// <summary>
/// A designer's own zone that drops a falling platform (named by its map object id). When the
/// level starts it moves under its platform, so the platform's copies for retries carry it with
/// them and each copy's zone drops that copy.
/// </summary>
public sealed class FallTrigger : Behaviour
{
    public int PlatformId;

    protected override void Awake()
    {
        if (GetComponentInParent<FallingPlatform>(includeInactive: true) is not null)
        {
            return;
        }

        FallingPlatform? platform = FindObjectsOfType<FallingPlatform>(includeInactive: true).FirstOrDefault(p => p.MapId == PlatformId);
        if (platform is null)
        {
            Log.Warning($"The fall trigger '{name}' names platform {PlatformId}, which the level does not have; it drops nothing.");
            return;
        }

        transform.SetParent(platform.transform, worldPositionStays: true);
        if (GetComponent<ActivateObjectTrigger>() is { } trigger)
        {
            trigger.Target = platform.gameObject;
            trigger.Warning = platform.Shake;
        }
    }
}
