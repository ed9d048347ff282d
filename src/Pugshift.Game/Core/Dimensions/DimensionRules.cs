namespace Pugshift.Game.Core.Dimensions;

/// <summary>
/// The dimension rule, in one table: each dimension has its own floor, stands on it and on the
/// shared floor, and shows those two; neutral (before any level has set a dimension) stands on
/// and shows every floor. The ground check, the collisions, the camera and the map builder all
/// read it here.
/// </summary>
public static class DimensionRules
{
    public const string FloorA = "FloorA";
    public const string FloorB = "FloorB";

    /// <summary>The floor both dimensions share.</summary>
    public const string SharedFloor = "Floor";

    /// <summary>Every floor layer.</summary>
    public static IReadOnlyList<string> Floors { get; } = [FloorA, FloorB, SharedFloor];

    // An array, so the per-step look-up walks it without an enumerator to allocate.
    private static readonly DimensionRule[] Rows =
    [
        new(WorldDimension.A, FloorA, Solid: [FloorA, SharedFloor], Shown: [FloorA, SharedFloor]),
        new(WorldDimension.B, FloorB, Solid: [FloorB, SharedFloor], Shown: [FloorB, SharedFloor]),
        new(WorldDimension.Neutral, SharedFloor, Solid: Floors, Shown: Floors),
    ];

    public static IReadOnlyList<DimensionRule> All => Rows;

    /// <summary>The dimensions a level is played in, each with ground of its own.</summary>
    public static IReadOnlyList<DimensionRule> Playable { get; } = [For(WorldDimension.A), For(WorldDimension.B)];

    public static DimensionRule For(WorldDimension dimension)
    {
        foreach (DimensionRule rule in Rows)
        {
            if (rule.Dimension == dimension)
            {
                return rule;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(dimension), dimension, "The dimension must be A, B or Neutral.");
    }

    /// <summary>The dimension whose floor <paramref name="layer"/> is, or null when it is no floor.</summary>
    public static WorldDimension? OwnerOf(string layer)
    {
        foreach (DimensionRule rule in Rows)
        {
            if (rule.Floor == layer)
            {
                return rule.Dimension;
            }
        }

        return null;
    }
}
