using Pugshift.Engine.Storage;

namespace Pugshift.Game.World.Gates;

/// <summary>Where a gateway leads: ONE to dimension A, TWO to dimension B.</summary>
public enum PortalType
{
    [StoredName("ONE")]
    One = 0,

    [StoredName("TWO")]
    Two = 1,
}
