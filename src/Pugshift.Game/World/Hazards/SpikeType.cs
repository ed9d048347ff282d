using Pugshift.Engine.Storage;

namespace Pugshift.Game.World.Hazards;

/// <summary>A spike's look: the plain row or the one on a bordered base.</summary>
public enum SpikeType
{
    [StoredName("ONE")]
    One = 0,

    [StoredName("TWO")]
    Two = 1,
}
