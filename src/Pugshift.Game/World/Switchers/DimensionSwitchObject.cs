using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>
/// Shows one of several child objects by the dimension (<see cref="DimensionIndexRule"/>): the
/// gate's or portal's look per dimension. Its own collider is solid only in its dimension.
/// </summary>
public class DimensionSwitchObject : DimensionSwitcher
{
    /// <summary>The objects to choose from; an empty entry is never touched.</summary>
    public GameObject?[] DimensionObjects = [];

    public virtual int GetPlatformArrayIndex(WorldDimension dimension) =>
        DimensionIndexRule.IndexFor(DimensionObjects.Length, dimension, DimensionType);

    public override void DimensionChanged(WorldDimension dimension)
    {
        if (DimensionType == WorldDimension.Neutral)
        {
            return;
        }

        // An index past the array (a three-entry array in B) shows none of the entries.
        int shown = GetPlatformArrayIndex(dimension);
        for (int i = 0; i < DimensionObjects.Length; i++)
        {
            if (DimensionObjects[i] is { } entry && entry)
            {
                entry.SetActive(i == shown);
            }
        }
    }

    protected override void Start()
    {
        if (DimensionOwnership.Claim(this, alwaysOnFloor: true))
        {
            base.Start();
        }
    }
}
