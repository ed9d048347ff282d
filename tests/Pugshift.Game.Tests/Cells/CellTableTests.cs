/*
 * Exercises LevelCellsManager, which sorts a level's objects into cells along x and keeps on those
 * near the pug. Tests place boxes in a group under the level root, call Bake to build the table
 * and set the tracked pug, then move the pug with PugAt, which also runs the steps that do the
 * switching. Objects have to be placed before Bake, as that is when they are sorted.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Cells;
using Pugshift.Game.World.Gates;
using Pugshift.Game.World.Motion;
using Pugshift.Game.World.PowerUps;

namespace Pugshift.Game.Tests.Cells;

/// <summary>
/// The cell tables on a small level root of the test's own (cells of 30 over 300 units), with a
/// stand-in for the pug moved by hand and the fixed steps run headless.
/// </summary>
public sealed class CellTableTests : IDisposable
{
    /// <summary>
    /// Must stay the first field: initialisers run in the order written, and the objects below are
    /// created while the runner exists.
    /// </summary>
    private readonly HeadlessRunner _runner = new();
    private readonly GameObject _levelData = new(GameplayLevelBake.ObjectName);
    private readonly GameObject _group;
    private readonly GameObject _pug = new("Pug");
    private readonly LevelCellsManager _cells;

    public CellTableTests()
    {
        _group = new GameObject("Obstacles");
        _group.transform.SetParent(_levelData.transform);
        _cells = _levelData.AddComponent<LevelCellsManager>();
    }

    /// <summary>
    /// Truncation goes towards zero, not down: -0.5 / 30 gives 0 and -31 / 30 gives -1, where
    /// rounding down would give -1 and -2. Cell 0 therefore reaches from just above -30 to just
    /// below 30.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(30f, 1)]
    [InlineData(-31f, -1)]
    public void AnXIsInTheCellItsDivisionTruncatesTo(float x, int cell) => Assert.Equal(cell, _cells.CellOf(x));

    [Fact]
    public void ThePugsCellAndItsTwoNeighboursAreNear() =>
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => LevelCellsManager.IsNear(1, i)));

    [Fact]
    public void TheBakeCoversTheWholeLevelAndSkipsWhatKeepsItsOwnWays()
    {
        GameObject far = Box("Far", 290f);
        GameObject start = Box("LevelStart", 10f);
        GameObject pickup = Box("Pickup", 40f);
        pickup.AddComponent<PowerUp>();
        GameObject tagged = Box("Tagged", 41f);
        tagged.tag = "PowerUp";
        GameObject exempt = Box("Boss", 42f);
        exempt.AddComponent<StreamingExempt>();
        // Lies before the level's start, at -40, so it is expected to be left where it is.
        GameObject outside = Box("Outside", -40f);
        // Moved out of the group to sit directly under the level root, where the bake must leave
        // it.
        GameObject root = Box("Root", 50f);
        root.transform.SetParent(_levelData.transform);
        // Has no collider yet at the bake, so its cell has to come from its position: 100 / 30
        // gives cell 3.
        var gate = new GameObject("Gate, its collider made when it starts");
        gate.transform.SetParent(_group.transform);
        gate.transform.position = new Vector3(100f, 1f, 0f);
        gate.AddComponent<Gateway>();
        GameObject saw = Box("Saw going 40 right and back", 200f);
        // The direction has length 5, so its x share is 3/5 and a range of 50 moves the saw 30
        // sideways. Taken both ways from 200 with half a unit of box, that spans 169.5 to 230.5:
        // cells 5 to 7, the (5, 3) expected below.
        BackAndForth motion = saw.AddComponent<BackAndForth>();
        (motion.Direction, motion.Range) = (new Vector2(3f, 4f), 50f);

        Bake();

        Assert.Equal(10, _cells.CellCount);
        Assert.Equal([far, saw, gate], _cells.CellsObjects.Select(o => o.Obj));
        Assert.Equal([(9, 1), (5, 3), (3, 1)], _cells.CellsObjects.Select(o => (o.FirstCell, o.CellCount)));
        // Cells hold indexes into CellsObjects rather than the objects: 0 is Far, whose box from
        // 289.5 to 290.5 lies in cell 9.
        Assert.Equal([0], _cells.LevelCells[9].ObjIds);
        // Baked objects are moved under another parent, so still having the group as parent is the
        // sign of having been skipped.
        Assert.All([start, pickup, tagged, exempt, outside], o => Assert.Same(_group.transform, o.transform.parent));
        Assert.Same(_levelData.transform, root.transform.parent);
    }

    [Fact]
    public void AnObjectOverTwoCellsStaysOnWhileThePugIsInEitherOrANeighbour()
    {
        // The box spans 115 to 125 and so crosses the border at 120 between cells 3 and 4. With
        // one neighbour on either side it must be on for cells 2 to 5.
        GameObject both = Box("Over 3 and 4", 120f, width: 10f);
        GameObject split = Box("Two far colliders", 15f);
        BoxCollider2D second = split.AddComponent<BoxCollider2D>();
        // Puts the second collider at 165, five cells away from the first at 15, on the same
        // object.
        second.offset = new Vector2(150f, 0f);
        Bake();
        Assert.Equal(2, _cells.CellsObjects[0].CellCount);

        var onAt = new List<int>();
        for (int cell = 0; cell < 10; cell++)
        {
            // The middle of the cell, well away from its borders.
            PugAt((cell * 30f) + 15f);
            if (both.activeInHierarchy)
            {
                onAt.Add(cell);
            }

            // Its colliders are in cells 0 and 5: it is one object over both, never switched off by one while the other is near.
            Assert.Equal(cell <= 6, split.activeInHierarchy);
        }

        Assert.Equal([2, 3, 4, 5], onAt);
        // The pug is in cell 9 by now and the object is off, yet its own flag is still set: the
        // switching is done on a parent, which leaves an object's own active state to the game.
        Assert.True(both.activeSelf);
    }

    [Fact]
    public void NothingIsSwitchedWhileThePugStaysInOneCell()
    {
        GameObject far = Box("Far", 200f);
        Bake();
        PugAt(5f);
        GameObject holder = far.transform.parent!.gameObject;
        Assert.False(holder.activeSelf);

        // Turned on by hand, against the table. Moving from 5 to 25 stays in cell 0, so if the
        // manager switched again without a change of cell, the holder would go off.
        holder.SetActive(true);
        PugAt(25f);
        Assert.True(holder.activeSelf);
        Assert.Equal((0, 0), (_cells.PrevCellPosition, _cells.CellPosition));
    }

    public void Dispose() => _runner.Dispose();

    /// <summary>
    /// The width decides which cells a box covers, as it reaches half of it to either side of x.
    /// </summary>
    private GameObject Box(string name, float x, float width = 1f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_group.transform);
        go.transform.position = new Vector3(x, 1f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);
        return go;
    }

    /// <summary>
    /// The length of 300 gives the ten cells of 30 that the tests count on.
    /// </summary>
    private void Bake()
    {
        _cells.BakeLevel(_levelData, 300f, []);
        _cells.TrackTarget = _pug;
    }

    /// <summary>
    /// Moving the pug alone switches nothing; the short run lets the manager's steps see the new
    /// position before the test looks.
    /// </summary>
    private void PugAt(float x)
    {
        _pug.transform.position = new Vector3(x, 1f, 0f);
        _runner.RunSeconds(0.05);
    }
}
