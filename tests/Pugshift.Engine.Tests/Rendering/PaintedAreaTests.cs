/*
 * Checks how clear pixels are left out of drawing: Find boxes the pixels with alpha in an RGBA
 * buffer, and Trim cuts a textured quad down to such a box. Trim changes the source rect and the
 * four corners through ref parameters, so the tests read its results from the variables they
 * passed in. Union joins two boxes, and its result is checked beside the quads that Trim rejects.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Rendering;

public class PaintedAreaTests
{
    public static TheoryData<(int X, int Y, byte Alpha)[], Rect> Pictures => new()
    {
        // 6 x 4 pixels, clear but for the listed ones: the box is one pixel wider, kept inside the picture.
        { [], default },
        { [(2, 1, 255)], new Rect(1, 0, 3, 3) },
        { [(0, 0, 1), (5, 3, 40)], new Rect(0, 0, 6, 4) },
        { [(4, 2, 128), (3, 3, 255)], new Rect(2, 1, 4, 3) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void ThePaintedBoxHoldsEveryPixelWithAlphaAndAClearPixelAround(
        (int X, int Y, byte Alpha)[] painted, Rect expected)
    {
        byte[] rgba = new byte[6 * 4 * 4];
        foreach ((int x, int y, byte alpha) in painted)
        {
            // Rows are six pixels of four bytes with alpha last, so pixel (2, 1) sets byte ((1 *
            // 6) + 2) * 4 + 3 = 35.
            rgba[(((y * 6) + x) * 4) + 3] = alpha;
        }

        Assert.Equal(expected, PaintedArea.Find(rgba, 6, 4));
    }

    public static TheoryData<Rect, bool, Vector2[]> Trims => new()
    {
        // Source 0..100 square drawn over screen 0..200 (y down); corners after: TL, TR, BR, BL.
        { new Rect(0, 50, 100, 50), false, [new(0, 100), new(200, 100), new(200, 200), new(0, 200)] },
        { new Rect(-10, -10, 200, 200), false, [new(0, 0), new(200, 0), new(200, 200), new(0, 200)] },
        { new Rect(25, 0, 50, 100), false, [new(50, 0), new(150, 0), new(150, 200), new(50, 200)] },
        // Mirrored in x: the source's right half lands on the screen's left half.
        { new Rect(50, 0, 50, 100), true, [new(100, 0), new(0, 0), new(0, 200), new(100, 200)] },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void ATrimmedQuadKeepsEachTexturePointWhereItWasOnScreen(Rect painted, bool mirrored, Vector2[] expected)
    {
        var source = new Rect(0, 0, 100, 100);
        Vector2 tl = new(0, 0), tr = new(200, 0), br = new(200, 200), bl = new(0, 200);
        // Swapping left and right corners mirrors the quad: the top left starts at x 200, so a
        // source cut to 50..100 puts it at x 100.
        if (mirrored)
        {
            (tl, tr, br, bl) = (tr, tl, bl, br);
        }

        Assert.True(PaintedArea.Trim(ref source, painted, ref tl, ref tr, ref br, ref bl));

        Assert.Equal(expected, new[] { tl, tr, br, bl });
        Assert.Equal(Rect.FromMinMax(Vector2.Max(Vector2.Zero, painted.Min), Vector2.Min(new Vector2(100, 100), painted.Max)), source);
    }

    [Fact]
    public void AQuadOfOnlyClearPixelsIsSkippedAndAnEmptyBoxAddsNothingToAUnion()
    {
        var source = new Rect(0, 0, 10, 10);
        Vector2 tl = default, tr = default, br = default, bl = default;
        // The box starts at x 10, just where the source ends; touching edges count as no overlap.
        Assert.False(PaintedArea.Trim(ref source, new Rect(10, 0, 5, 5), ref tl, ref tr, ref br, ref bl));
        Assert.False(PaintedArea.Trim(ref source, default, ref tl, ref tr, ref br, ref bl));

        var box = new Rect(2, 3, 4, 5);
        Assert.Equal(box, PaintedArea.Union(default, box));
        // x 2..6 with 0..1 spans 0..6, and y 3..8 with 10..12 spans 3..12.
        Assert.Equal(new Rect(0, 3, 6, 9), PaintedArea.Union(box, new Rect(0, 10, 1, 2)));
    }
}
