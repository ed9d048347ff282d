namespace Pugshift.Game.World.Cells;

/// <summary>One stretch of the level along x, from <see cref="Start"/> to <see cref="End"/>, and the managed objects over it.</summary>
public sealed class LevelCell(int start, int end)
{
    public int Start { get; } = start;

    public int End { get; } = end;

    /// <summary>Indexes into <see cref="LevelCellsManager.CellsObjects"/>.</summary>
    public List<int> ObjIds { get; } = [];

    public int Middle => (Start + End) / 2;

    public int Size => End - Start;
}
