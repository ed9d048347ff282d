using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>The creation step shared by the switchers that belong to one dimension: a collider of theirs is solid only there.</summary>
internal static class DimensionOwnership
{
    /// <summary>
    /// Enables the object's collider; a NEUTRAL switcher has nothing to switch and removes itself
    /// (false). With <paramref name="alwaysOnFloor"/> the object goes on its dimension's floor layer
    /// even without a collider; otherwise only a collider puts it there, since the camera hides the
    /// other dimension's floor and a ghost must stay visible.
    /// </summary>
    public static bool Claim(DimensionSwitcher switcher, bool alwaysOnFloor)
    {
        Collider2D? collider = switcher.GetComponent<Collider2D>();
        if (collider is not null)
        {
            collider.enabled = true;
        }

        if (switcher.DimensionType == WorldDimension.Neutral)
        {
            EngineObject.Destroy(switcher);
            return false;
        }

        if (collider is not null || alwaysOnFloor)
        {
            switcher.gameObject.layer = LayerMask.NameToLayer(DimensionRules.For(switcher.DimensionType).Floor);
        }

        return true;
    }
}
