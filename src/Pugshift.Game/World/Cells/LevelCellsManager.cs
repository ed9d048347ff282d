using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Cells;

/// <summary>
/// Cuts the level along x into cells of <see cref="CellSize"/> units and keeps active only the
/// managed objects over the pug's cell or one of its two neighbours, so what runs, collides and
/// is drawn does not grow with the level's length. The tables are baked once, when the level's
/// map has been built (<see cref="BakeLevel"/>); at run time the pug's cell is checked at every
/// fixed step, after the movement, and at every respawn, before the pug meets what is there.
/// </summary>
public sealed class LevelCellsManager : Behaviour
{
    /// <summary>The width of a cell in world units: well over what the camera shows either side of the pug.</summary>
    public const int DefaultCellSize = 30;

    private GameManager? _game;
    private PlayerRespawn? _respawn;
    private int _visit;
    private bool _settled;

    public int CellCount => LevelCells.Length;

    public int CellSize { get; private set; } = DefaultCellSize;

    /// <summary>The pug's cell at the last visibility update, and now; -1 before the first.</summary>
    public int PrevCellPosition { get; private set; } = -1;

    public int CellPosition { get; private set; } = -1;

    /// <summary>What is tracked: the run's player, once the run has one.</summary>
    public GameObject? TrackTarget { get; set; }

    public LevelCell[] LevelCells { get; private set; } = [];

    public CellObject[] CellsObjects { get; private set; } = [];

    /// <summary>What the bake took, in milliseconds (part of the level's load).</summary>
    public double BakeMilliseconds { get; private set; }

    /// <summary>The cell of a world x: truncated towards zero, so -0.5 and 0.5 are both in cell 0.</summary>
    public int CellOf(float x) => (int)(x / CellSize);

    /// <summary>Whether cell <paramref name="cell"/> is near the pug's cell <paramref name="position"/>: the same or a neighbour.</summary>
    public static bool IsNear(int position, int cell) => Math.Abs(position - cell) < 2;

    /// <summary>
    /// Makes the cells over <paramref name="levelWidth"/> units (the whole map) and moves each
    /// managed object of <paramref name="levelData"/> under a holder of streaming's own.
    /// <paramref name="collidersPool"/> is the caller's scratch list.
    /// </summary>
    public void BakeLevel(GameObject levelData, float levelWidth, List<Collider2D> collidersPool, int cellSize = DefaultCellSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellSize, 1);
        long started = Stopwatch.GetTimestamp();
        CellSize = cellSize;
        int count = Math.Max(1, (int)Math.Ceiling(levelWidth / cellSize));
        LevelCells = new LevelCell[count];
        for (int i = 0; i < count; i++)
        {
            LevelCells[i] = new LevelCell(i * cellSize, (i * cellSize) + cellSize);
        }

        var objects = new List<CellObject>();
        foreach ((GameObject obj, float minX, float maxX) in CellBake.Managed(levelData, collidersPool))
        {
            // Edges count as overlapping, so an object touching a cell's edge belongs to both cells.
            int first = Math.Max(0, (int)Math.Ceiling(minX / cellSize) - 1);
            int last = Math.Min(count - 1, (int)Math.Floor(maxX / cellSize));
            if (first > last)
            {
                continue;
            }

            var holder = new GameObject($"{obj.name} (cells)");
            holder.transform.SetParent(obj.transform.parent, worldPositionStays: false);
            obj.transform.SetParent(holder.transform, worldPositionStays: false);
            for (int i = first; i <= last; i++)
            {
                LevelCells[i].ObjIds.Add(objects.Count);
            }

            objects.Add(new CellObject(obj, holder, first, last - first + 1));
        }

        CellsObjects = [.. objects];
        collidersPool.Clear();
        BakeMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        _respawn = world.Find<PlayerRespawn>();
        if (_respawn is not null)
        {
            _respawn.PlayerReset += PlayerReset;
        }
    }

    protected override void OnDestroy()
    {
        if (_respawn is not null)
        {
            _respawn.PlayerReset -= PlayerReset;
        }
    }

    /// <summary>In the fixed steps, after the movement: the objects a step meets are the same at any frame rate.</summary>
    protected override void FixedUpdate() => Track();

    /// <summary>A respawn moves the pug at once; what it lands among must be there before the next step.</summary>
    private void PlayerReset(GameObject player)
    {
        TrackTarget = player;
        Track();
    }

    private void Track()
    {
        if (TrackTarget == null)
        {
            TrackTarget = _game?.Player;
            if (TrackTarget == null)
            {
                return;
            }
        }

        CellPosition = CellOf(TrackTarget.transform.position.X);
        if (CellPosition != PrevCellPosition || !_settled)
        {
            UpdateVisibility();
        }
    }

    /// <summary>
    /// Settles the objects of the cells whose nearness changed (every cell the first time): each
    /// hears from all of its cells and stays on if any is near.
    /// </summary>
    private void UpdateVisibility()
    {
        int previous = PrevCellPosition;
        PrevCellPosition = CellPosition;
        _visit++;
        if (!_settled)
        {
            _settled = true;
            for (int i = 0; i < LevelCells.Length; i++)
            {
                Settle(i);
            }

            return;
        }

        for (int i = previous - 1; i <= previous + 1; i++)
        {
            Settle(i);
        }

        for (int i = CellPosition - 1; i <= CellPosition + 1; i++)
        {
            Settle(i);
        }
    }

    private void Settle(int cell)
    {
        if (cell < 0 || cell >= LevelCells.Length)
        {
            return;
        }

        foreach (int id in LevelCells[cell].ObjIds)
        {
            CellObject obj = CellsObjects[id];
            if (obj.Visit == _visit)
            {
                continue;
            }

            obj.Visit = _visit;
            for (int i = obj.FirstCell; i < obj.FirstCell + obj.CellCount; i++)
            {
                obj.Report(IsNear(CellPosition, i));
            }
        }
    }
}
