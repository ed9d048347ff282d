using Pugshift.Engine.Core;
using Pugshift.Game.Core;
using Pugshift.Game.Services;

namespace Pugshift.Game.World;

/// <summary>Marks a placed level object with what it is (start, end, checkpoint, ...) and its dimension.</summary>
public sealed class LevelProp : Behaviour
{
    public OBJECT_TYPE objectType = OBJECT_TYPE.PROP;

    public WORLD_DIMENSION dimensionType = WORLD_DIMENSION.NEUTRAL;
}
