using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Tiles;

/// <summary>Marks a <see cref="LevelBlock"/> whose tiles show the world's dimension (the shared floor's), set by the <see cref="LevelFloorDimensionSwitch"/> above it.</summary>
public sealed class LevelTileDimensionSwitch : Behaviour
{
}
