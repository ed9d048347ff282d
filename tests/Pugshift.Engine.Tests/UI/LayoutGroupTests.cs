/*
 * Checks where grid, vertical and horizontal layout groups place their children and how a fitter
 * sizes its own rectangle. Each test sets up a group with children, forces a layout pass, and only
 * then reads rectangles, since positions are not current before that. World rectangles have y
 * pointing up, so rows and stacks are measured down from YMax.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// With 7 children, 3 fixed columns need 3 rows and 2 fixed rows need 4 columns. The flexible
    /// grid has 500 - 20 = 480 units of width, and 4 cells with their gaps take 430 while 5 would
    /// take 540, so it gets 4 columns and 2 rows.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, 3, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4, 2)]
    [InlineData(GridConstraint.Flexible, 0, 7, 4, 2)]
    public void GridCellsAreSizedAndPlacedInRowsFromTheTopLeft(GridConstraint constraint, int count, int children, int columns, int rows)
    {
        using var ui = new UiScene();
        RectTransform grid = UiScene.Rect("Grid", ui.Canvas.transform, Vector2.Zero, new Vector2(500f, 400f));
        GridLayoutGroup group = grid.gameObject.AddComponent<GridLayoutGroup>();
        group.cellSize = new Vector2(100f, 80f);
        group.spacing = new Vector2(10f, 5f);
        group.padding = new RectOffset(20f, 0f, 10f, 0f);
        group.constraint = constraint;
        // The flexible case passes 0, which is raised to 1 here.
        group.constraintCount = Math.Max(1, count);
        var cells = new List<RectTransform>();
        for (int i = 0; i < children; i++)
        {
            // The cells start at 5 by 5, so the 100 by 80 found later can only come from the
            // group.
            cells.Add(UiScene.Rect($"Cell {i}", grid.transform, Vector2.Zero, new Vector2(5f, 5f)));
        }

        Canvas.ForceUpdateCanvases();
        Rect gridRect = grid.GetWorldRect();
        int maxColumn = 0, maxRow = 0;
        for (int i = 0; i < children; i++)
        {
            Rect r = cells[i].GetWorldRect();
            Assert.Equal(100f, r.Width, 3);
            Assert.Equal(80f, r.Height, 3);
            // Undoes the placement: a column is 100 plus 10 spacing wide and a row is 80 plus 5
            // high, after 20 of left and 10 of top padding. A cell at x = 240 from the left edge
            // gives (240 - 20) / 110 = 2, and any result that is not whole means a misplaced cell.
            float column = (r.XMin - gridRect.XMin - 20f) / 110f;
            float row = (gridRect.YMax - 10f - r.YMax) / 85f;
            Assert.Equal(MathF.Round(column), column, 3);
            Assert.Equal(MathF.Round(row), row, 3);
            maxColumn = Math.Max(maxColumn, (int)MathF.Round(column));
            maxRow = Math.Max(maxRow, (int)MathF.Round(row));
        }

        Assert.Equal(columns, maxColumn + 1);
        Assert.Equal(rows, maxRow + 1);
        // The last column and row have no gap after them, so one spacing is taken off. Four
        // columns and two rows give 20 + 440 - 10 = 450 by 10 + 170 - 5 = 175.
        Assert.Equal(new Vector2(20f + (columns * 110f) - 10f, 10f + (rows * 85f) - 5f), group.PreferredSize(grid));
    }

    [Fact]
    public void AVerticalGroupStacksWithSpacingAndADisabledGroupLeavesChildrenWhereTheyAre()
    {
        using var ui = new UiScene();
        RectTransform list = UiScene.Rect("List", ui.Canvas.transform, Vector2.Zero, new Vector2(300f, 600f));
        VerticalLayoutGroup group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10f;
        group.childAlignment = TextAnchor.UpperCenter;
        RectTransform a = UiScene.Rect("A", list.transform, Vector2.Zero, new Vector2(100f, 50f));
        RectTransform b = UiScene.Rect("B", list.transform, Vector2.Zero, new Vector2(200f, 70f));
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Canvas.ForceUpdateCanvases();
        Rect ra = a.GetWorldRect(), rb = b.GetWorldRect(), rl = list.GetWorldRect();
        Assert.Equal(rl.YMax, ra.YMax, 3);
        Assert.Equal(ra.YMin - 10f, rb.YMax, 3);
        Assert.Equal(rl.Center.X, rb.Center.X, 3);

        // With the group off, a layout pass must leave the 100 unit move in place; an active group
        // would put the child back under its sibling.
        group.enabled = false;
        b.anchoredPosition += new Vector2(0f, -100f);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(rb.YMax - 100f, b.GetWorldRect().YMax, 3);
    }

    [Fact]
    public void AFitterSizesAHorizontalRowToItsChildren()
    {
        using var ui = new UiScene();
        RectTransform row = UiScene.Rect("Row", ui.Canvas.transform, Vector2.Zero, new Vector2(10f, 10f));
        HorizontalLayoutGroup group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.padding = RectOffset.All(5f);
        group.spacing = 4f;
        ContentSizeFitter fitter = row.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = FitMode.PreferredSize;
        fitter.verticalFit = FitMode.PreferredSize;
        UiScene.Rect("A", row.transform, Vector2.Zero, new Vector2(30f, 20f));
        UiScene.Rect("B", row.transform, Vector2.Zero, new Vector2(40f, 60f));
        Canvas.ForceUpdateCanvases();
        // Widths add up along the row to 84, while the height is the tallest child, 60, plus 5 of
        // padding above and below. The starting size of 10 by 10 plays no part.
        Assert.Equal(new Vector2(5f + 30f + 4f + 40f + 5f, 70f), row.rect.Size);
    }
}
