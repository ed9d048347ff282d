namespace Pugshift.Game.Core;

/// <summary>The two worlds the pug switches between, and art or objects that belong to neither.</summary>
public enum WORLD_DIMENSION
{
    A = 0,
    B = 1,
    NEUTRAL = 2,
}
