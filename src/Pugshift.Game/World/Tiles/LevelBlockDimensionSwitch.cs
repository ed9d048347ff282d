using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>Beside a <see cref="LevelBlock"/>: the block picks its tiles when it starts and again whenever a switch begins.</summary>
public sealed class LevelBlockDimensionSwitch : SwitchBeginRefresh<LevelBlock>
{
    protected override void Refresh(LevelBlock target) => target.SwapToCurrentDimension();
}
