using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Parallax;

/// <summary>Beside a <see cref="LevelBackground"/>: it picks again whenever a switch begins.</summary>
public sealed class LevelBackgroundDimensionSwitch : SwitchBeginRefresh<LevelBackground>
{
    protected override void Refresh(LevelBackground target) => target.Pick();
}
