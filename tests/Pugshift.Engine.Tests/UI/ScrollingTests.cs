/*
 * Checks the recycling list scroller and the carousel: which cells exist, where they sit, and
 * where scrolling comes to rest. MakeList and MakeCarousel build a filled control in a given
 * UiScene, and the tests move it by setting its position, by a timed jump or by dragging the
 * pointer. Movement that takes time needs frames, so those tests run the scene until IsScrolling
 * is false or a set time has passed.
 */
using System.Numerics;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class ScrollingTests
{
    /// <summary>
    /// Supplies a list of equally tall rows and records which ones the scroller asks for.
    /// </summary>
    private sealed class Rows(ListScrollerCellView template, int count, float size) : IListScrollerDelegate
    {
        /// <summary>
        /// Data indexes in the order they were requested; a row asked for twice appears twice.
        /// </summary>
        public List<int> Asked { get; } = [];

        public int GetNumberOfCells(ListScroller scroller) => count;

        public float GetCellViewSize(ListScroller scroller, int dataIndex) => size;

        public ListScrollerCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
        {
            Asked.Add(dataIndex);
            // The scroller may hand back a view that showed another row before, so the name is set
            // on each request.
            ListScrollerCellView view = scroller.GetCellView(template);
            view.name = $"Row {dataIndex}";
            return view;
        }
    }

    /// <summary>
    /// Builds a masked list whose content is count * cellSize long and loads it, so the first cells
    /// are in place on return.
    /// </summary>
    private static (ListScroller Scroller, Rows Rows) MakeList(UiScene ui, int count, float viewport, float cellSize)
    {
        RectTransform rt = UiScene.Rect("List", ui.Canvas.transform, Vector2.Zero, new Vector2(400f, viewport));
        rt.gameObject.AddComponent<Image>();
        rt.gameObject.AddComponent<RectMask>();
        ListScroller scroller = rt.gameObject.AddComponent<ListScroller>();
        RectTransform templateRect = UiScene.Rect("Row", ui.Canvas.transform, Vector2.Zero, new Vector2(400f, cellSize));
        ListScrollerCellView template = templateRect.gameObject.AddComponent<ListScrollerCellView>();
        // The template is a real object on the canvas, so it is switched off to stay out of sight.
        template.gameObject.SetActive(false);
        var rows = new Rows(template, count, cellSize);
        // The delegate must be set before the reload, which needs it for the number and size of
        // the cells.
        scroller.Delegate = rows;
        scroller.ReloadData();
        return (scroller, rows);
    }

    [Fact]
    public void CellViewsAreRecycledAndNeverMoreThanTheVisibleOnesPlusOne()
    {
        using var ui = new UiScene();
        (ListScroller scroller, Rows rows) = MakeList(ui, 100, 350f, 100f);
        var recycled = new List<int>();
        scroller.cellViewWillRecycle += v => recycled.Add(v.dataIndex);
        // A 350 unit window at position 0 reaches into the fourth cell, which spans 300 to 400, so
        // indexes 0 to 3 are active.
        Assert.Equal((0, 3), (scroller.StartDataIndex, scroller.EndDataIndex));

        int most = 0;
        // 37 does not divide 100, so the window edges fall at many different offsets within a
        // cell.
        for (float p = 0f; p <= scroller.ScrollSize; p += 37f)
        {
            scroller.ScrollPosition = p;
            most = Math.Max(most, scroller.ActiveCellViews.Count);
            foreach (ListScrollerCellView view in scroller.ActiveCellViews)
            {
                float top = view.dataIndex * 100f;
                // A cell is in sight when it starts above the window's end and ends below the
                // window's start; merely touching an edge does not count.
                Assert.True(top < p + 350f && top + 100f > p, $"cell {view.dataIndex} is not in sight at {p}");
            }
        }

        Assert.Equal(100f * 100f - 350f, scroller.ScrollSize);
        // A 350 unit window can overlap five cells at most: at position 74 it ends at 424 and
        // touches cells 0 to 4.
        Assert.True(most <= 5, $"{most} views were in use at once");
        Assert.True(scroller.CreatedCellViewCount <= 5, $"{scroller.CreatedCellViewCount} views were made");
        Assert.Equal(99, scroller.EndDataIndex);
        Assert.Contains(0, recycled);
        Assert.Equal(100, rows.Asked.Distinct().Count());
    }

    [Fact]
    public void JumpingPlacesACellAndATweenedJumpReportsTweeningUntilDone()
    {
        using var ui = new UiScene();
        (ListScroller scroller, _) = MakeList(ui, 10, 300f, 300f);
        // Each cell fills the 300 unit viewport, so cell 3 starts at 3 * 300 = 900.
        scroller.JumpToDataIndex(3, scrollerOffset: 0f, cellOffset: 0f, useSpacing: false);
        Assert.Equal(900f, scroller.ScrollPosition);

        bool done = false;
        scroller.JumpToDataIndex(6, 0f, 0f, false, tweenTime: 0.5f, jumpComplete: () => done = true);
        // Two frames are far less than the 0.5 s tween, so the jump must still be under way.
        ui.Run.RunFrames(2);
        Assert.True(scroller.IsTweening && scroller.IsScrolling);
        ui.Run.RunSeconds(0.6);
        Assert.True(done);
        Assert.False(scroller.IsScrolling);
        Assert.Equal(1800f, scroller.ScrollPosition);
        Assert.Equal(6, scroller.StartDataIndex);
    }

    [Fact]
    public void APagingListSnapsOnePageOnAFlickAndToTheNearestOnASlowRelease()
    {
        using var ui = new UiScene();
        (ListScroller scroller, _) = MakeList(ui, 10, 300f, 300f);
        scroller.snapping = true;
        scroller.paging = true;

        // A flick: the pointer is let go straight after moving 100 units. That is under half a
        // page, so the nearest page would be 0, but the speed carries the list on to the next one
        // at 300.
        ui.Pointer(Vector2.Zero, true);
        ui.Pointer(new Vector2(0f, 100f), true);
        ui.Pointer(new Vector2(0f, 100f), false);
        Assert.True(ui.Run.RunUntil(() => !scroller.IsScrolling, 120));
        Assert.Equal(300f, scroller.ScrollPosition, 1);

        scroller.ScrollPosition = 700f;
        ui.Pointer(Vector2.Zero, true);
        ui.Pointer(new Vector2(0f, 20f), true);
        // Holding still for 30 frames lets the drag speed die away, so the release at about 720
        // snaps to the nearest page, 600, and not to the next.
        ui.Run.RunFrames(30);
        ui.Pointer(new Vector2(0f, 20f), false);
        Assert.True(ui.Run.RunUntil(() => !scroller.IsScrolling, 120));
        Assert.Equal(600f, scroller.ScrollPosition, 1);
    }

    /// <summary>
    /// Builds a carousel resting on cell 0. A cell interval of 0.25 on a 1000 unit wide view puts
    /// neighbours 250 units apart.
    /// </summary>
    private static Carousel MakeCarousel(UiScene ui, int count, bool loop)
    {
        RectTransform rt = UiScene.Rect("Carousel", ui.Canvas.transform, Vector2.Zero, new Vector2(1000f, 300f));
        rt.gameObject.AddComponent<Image>();
        Carousel carousel = rt.gameObject.AddComponent<Carousel>();
        RectTransform cell = UiScene.Rect("Cell", ui.Canvas.transform, Vector2.Zero, new Vector2(150f, 150f));
        carousel.cellTemplate = cell.gameObject.AddComponent<CarouselCell>();
        cell.gameObject.SetActive(false);
        carousel.cellInterval = 0.25f;
        carousel.loop = loop;
        carousel.SetCellCount(count);
        carousel.JumpTo(0);
        return carousel;
    }

    [Fact]
    public void ACarouselPlacesCellsByPositionAndSnapsToTheNearestAfterADrag()
    {
        using var ui = new UiScene();
        Carousel carousel = MakeCarousel(ui, 5, loop: false);
        var selections = new List<int>();
        carousel.onSelectionChanged.AddListener(selections.Add);
        CarouselCell first = carousel.visibleCells.Single(c => c.index == 0);
        // Cell positions are fractions of the view's width: 0.5 is the centre, and the next cell
        // lies one interval further on, at 0.75.
        Assert.Equal(0.5f, first.currentPosition);
        Assert.Equal(0.75f, carousel.visibleCells.Single(c => c.index == 1).currentPosition);

        // 1.3 cells to the left, slowly: settles on cell 1.
        ui.Pointer(new Vector2(0f, 0f), true);
        ui.Pointer(new Vector2(-150f, 0f), true);
        ui.Pointer(new Vector2(-325f, 0f), true);
        // The pause takes the speed out of the drag, so 325 / 250 = 1.3 rounds to cell 1.
        ui.Run.RunFrames(20);
        ui.Pointer(new Vector2(-325f, 0f), false);
        Assert.True(ui.Run.RunUntil(() => !carousel.IsScrolling, 120));
        Assert.Equal(1f, carousel.position, 3);
        Assert.Equal(1, carousel.selectedIndex);
        // The selection is reported once, for the new cell, even though the drag passed through
        // several positions.
        Assert.Equal([1], selections);
        Assert.Equal(0.5f, carousel.visibleCells.Single(c => c.index == 1).currentPosition, 3);
    }

    [Fact]
    public void ALoopingCarouselWrapsAndScrollsTheShortWay()
    {
        using var ui = new UiScene();
        Carousel carousel = MakeCarousel(ui, 4, loop: true);
        var positions = new List<float>();
        carousel.onPositionChanged.AddListener(positions.Add);
        // From cell 0, cell 3 of 4 is three steps forward or one step back, so the carousel goes
        // back to position -1. The position is left unwrapped, while selectedIndex wraps round to
        // 3.
        carousel.ScrollTo(3, 0.3f);
        ui.Run.RunSeconds(0.4);
        Assert.Equal(-1f, carousel.position, 3);
        Assert.Equal(3, carousel.selectedIndex);
        // Every reported position must lie between the start and the target, which rules out a
        // trip the long way round.
        Assert.All(positions, p => Assert.InRange(p, -1.001f, 0.001f));
        Assert.Contains(carousel.visibleCells, c => c.index == 3 && MathF.Abs(c.currentPosition - 0.5f) < 0.001f);
        // Cell 0 now sits one interval to the right of the centre, so the cells join up across the
        // wrap.
        Assert.Contains(carousel.visibleCells, c => c.index == 0 && MathF.Abs(c.currentPosition - 0.75f) < 0.001f);
    }
}
