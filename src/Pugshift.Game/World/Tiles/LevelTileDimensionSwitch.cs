using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>Marks a <see cref="LevelBlock"/> whose tiles show the world's dimension (the shared floor's), set by the <see cref="LevelFloorDimensionSwitch"/> above it.</summary>
public sealed class LevelTileDimensionSwitch : Behaviour
{
    /// <summary>The floor that sets the block's dimension; it catches the block up when the block comes back on.</summary>
    internal LevelFloorDimensionSwitch? Floor { get; set; }

    /// <summary>The dimension the block's tiles show; null before the floor first set it.</summary>
    internal WorldDimension? Shown { get; set; }

    protected override void OnEnable() => Floor?.CatchUp(this);
}
