using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Dimensions;

/// <summary>The two worlds the pug switches between, and art or objects that belong to neither.</summary>
public enum WorldDimension
{
    A = 0,
    B = 1,

    // Maps name it so in a "dimension" property.
    [StoredName("NEUTRAL")]
    Neutral = 2,
}
