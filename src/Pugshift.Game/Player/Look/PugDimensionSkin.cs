using Pugshift.Engine.Animation;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.Player.Look;

/// <summary>The pug is the good pug in dimension A (and neutral), the bad pug in B.</summary>
public sealed class PugDimensionSkin : DimensionSwitcher
{
    public const string GoodSkin = "GoodPug";
    public const string BadSkin = "BadPug";

    public PugDimensionSkin() => SwitchOnStart = true;

    public override void DimensionChanged(WorldDimension dimension) =>
        GetComponent<SkeletonRenderer>()?.animation?.SetSkin(dimension == WorldDimension.B ? BadSkin : GoodSkin);
}
