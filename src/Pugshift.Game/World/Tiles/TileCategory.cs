namespace Pugshift.Game.World.Tiles;

/// <summary>What part of a painted shape a ground tile is; with <see cref="TileType"/> it names the folder of its art.</summary>
public enum TileCategory
{
    /// <summary>A column one tile wide: its top (<see cref="TileType.One"/>) or middle (<see cref="TileType.Two"/>).</summary>
    Wall,

    /// <summary>An outer corner (<see cref="TileType.One"/>) or a tile with inner corners (<see cref="TileType.Two"/>).</summary>
    Corner,

    /// <summary>Where the block ends on one side (an edge), or inside it (the fill).</summary>
    End,

    /// <summary>A row one tile high: its middle (<see cref="TileType.One"/>) or a lone tile (<see cref="TileType.Two"/>).</summary>
    Thin,

    /// <summary>An end of a thin row: left (<see cref="TileType.One"/>), right (<see cref="TileType.Two"/>), or a column's foot (<see cref="TileType.Three"/>).</summary>
    ThinEnd,
}
