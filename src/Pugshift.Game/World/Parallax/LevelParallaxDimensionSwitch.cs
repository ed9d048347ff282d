using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Parallax;

/// <summary>Beside a <see cref="LevelParallaxLayer"/>: it picks again whenever a switch begins.</summary>
public sealed class LevelParallaxDimensionSwitch : SwitchBeginRefresh<LevelParallaxLayer>
{
    protected override void Refresh(LevelParallaxLayer target) => target.Pick();
}
