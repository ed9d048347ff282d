using System.Numerics;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// Where a shot of one dimension meets the ground: the nearest solid (not trigger) collider on
/// the floors that dimension stands on. Other shots and hazards share those layers as triggers,
/// so they are passed over.
/// </summary>
internal static class GroundRay
{
    private static readonly List<RaycastHit2D> Hits = [];

    public static bool Cast(Vector2 origin, Vector2 direction, float distance, WorldDimension dimension, out RaycastHit2D ground)
    {
        ground = default;
        if (!(distance > 0f) || direction == Vector2.Zero)
        {
            return false;
        }

        int mask = DimensionRules.For(dimension).SolidMask;
        int count = Physics2D.Raycast(origin, Vector2.Normalize(direction), Hits, distance, mask);
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            RaycastHit2D hit = Hits[i];
            if (hit.collider is { isTrigger: false } && hit.distance < nearest)
            {
                nearest = hit.distance;
                ground = hit;
            }
        }

        return nearest < float.PositiveInfinity;
    }
}
