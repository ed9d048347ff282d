using Pugshift.Engine.Core;
using Pugshift.Game.Core;
using Pugshift.Game.Services;

namespace Pugshift.Game.World;

/// <summary>Marks a placed level object with what it is (start, end, checkpoint, ...) and its dimension.</summary>
public sealed class LevelProp : Behaviour
{
    public ObjectType ObjectType = ObjectType.Prop;

    public WorldDimension DimensionType = WorldDimension.Neutral;
}
