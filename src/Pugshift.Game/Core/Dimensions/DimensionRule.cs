using Pugshift.Engine.Physics;

namespace Pugshift.Game.Core.Dimensions;

/// <summary>
/// One dimension's row of <see cref="DimensionRules"/>. Floor layers are named alike as tile
/// layers of a map and as physics layers, so each name here is both.
/// </summary>
/// <param name="Dimension">The dimension the row is for.</param>
/// <param name="Floor">The floor layer that belongs to this dimension.</param>
/// <param name="Solid">The floor layers that carry the player in this dimension.</param>
/// <param name="Shown">The floor layers the camera shows in this dimension.</param>
public sealed record DimensionRule(WorldDimension Dimension, string Floor, IReadOnlyList<string> Solid, IReadOnlyList<string> Shown)
{
    /// <summary>The physics layers of <see cref="Solid"/>.</summary>
    public int SolidMask { get; } = LayerMask.GetMask([.. Solid]);

    /// <summary>The physics layers of <see cref="Shown"/>.</summary>
    public int ShownMask { get; } = LayerMask.GetMask([.. Shown]);
}
