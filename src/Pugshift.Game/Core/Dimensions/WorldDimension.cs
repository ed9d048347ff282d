namespace Pugshift.Game.Core.Dimensions;

/// <summary>The two worlds the pug switches between, and art or objects that belong to neither.</summary>
public enum WorldDimension
{
    A = 0,
    B = 1,
    Neutral = 2,
}
