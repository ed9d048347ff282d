using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.Core.Loading;

/// <summary>Marks a placed level object with what it is (start, end, checkpoint, ...) and its dimension.</summary>
public sealed class LevelProp : Behaviour
{
    public ObjectType ObjectType = ObjectType.Prop;

    public WorldDimension DimensionType = WorldDimension.Neutral;
}
