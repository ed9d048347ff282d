/*
 * Checks that a tile layer's filled cells are merged into a few rectangles that neither overlap
 * nor leave gaps.
 */
using Pugshift.Engine.Assets.Tiled;

namespace Pugshift.Engine.Tests.Assets;

public class TileRectanglesTests
{
    /// <summary>
    /// Turns '#' into tile 1 and other characters into 0, row by row. The width comes from the
    /// first row, so rows must be equally long.
    /// </summary>
    private static TiledLayer Layer(params string[] rows) => new()
    {
        Id = 1,
        Name = "Floor",
        Kind = TiledLayerKind.Tiles,
        Width = rows[0].Length,
        Height = rows.Length,
        Tiles = [.. rows.SelectMany(r => r.Select(c => c == '#' ? 1u : 0u))],
    };

    [Fact]
    public void CoversEveryFilledCellOnceWithFewRectangles()
    {
        TiledLayer layer = Layer(
            "......##..",
            "######....",
            "######..##",
            "######..##");

        List<CellRect> rects = TileRectangles.Cover(layer);

        // Rectangles come in reading order of their top-left cells; together they hold 2 + 18 + 4
        // = 24 cells.
        Assert.Equal([new CellRect(6, 0, 2, 1), new CellRect(0, 1, 6, 3), new CellRect(8, 2, 2, 2)], rects);
        var covered = rects.SelectMany(r => Enumerable.Range(r.Row, r.Height).SelectMany(y => Enumerable.Range(r.Column, r.Width).Select(x => (x, y)))).ToList();
        Assert.Equal(covered.Count, covered.Distinct().Count());
        Assert.Equal(layer.Tiles.Count(t => t != 0), covered.Count);
    }
}
