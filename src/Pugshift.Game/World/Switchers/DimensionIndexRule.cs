using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>
/// Which entry of a per-dimension array an object shows. Two entries are simply the A and the B
/// look; longer arrays hold, in order, an A object seen in A, a B object seen in A, an A object
/// seen in B and a B object seen in B. Before a level has set a dimension, B's entries are used.
/// </summary>
public static class DimensionIndexRule
{
    public static int IndexFor(int entries, WorldDimension world, WorldDimension own)
    {
        bool inA = world == WorldDimension.A;
        if (entries == 2)
        {
            return inA ? 0 : 1;
        }

        return (inA, own) switch
        {
            (true, WorldDimension.B) => 1,
            (true, _) => 0,
            (false, WorldDimension.A) => 2,
            (false, WorldDimension.B) => 3,
            _ => 0,
        };
    }
}
