/*
 * Checks how a skeleton character is placed and tinted inside a UI box, by reading the draw
 * commands a frame leaves behind rather than the component's own state. The test builds canvas,
 * panel and box, runs a frame, and compares the box's world rectangle with the bounds that Drawn
 * gathers. A change to the panel's alpha needs another frame before the draw list shows it.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class SkeletonFrameTests
{
    [Theory]
    [InlineData(200f, 300f)]
    [InlineData(500f, 120f)]
    public void ACharacterInAFrameFitsItsBoxStandingOnTheBottomEdgeAndFadesWithItsPanel(float width, float height)
    {
        using var ui = new UiScene(1280, 720);
        RectTransform panel = UiScene.Rect("Panel", ui.Canvas.transform, Vector2.Zero, new Vector2(900f, 700f));
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        // One size is tall and one wide, so the fit is tried against both shapes, and the offset
        // tells the box's centre from the panel's.
        RectTransform box = UiScene.Rect("Pug", panel.transform, new Vector2(-150f, 40f), new Vector2(width, height));
        box.gameObject.AddComponent<SkeletonFrame>();
        SkeletonCanvasRenderer pug = box.gameObject.AddComponent<SkeletonCanvasRenderer>();
        pug.skeletonPath = "characters/pug/pug.json";
        pug.initialSkin = "GoodPug";
        ui.Run.RunFrames(1);

        Rect expected = box.GetWorldRect();
        (Vector2 min, Vector2 max, Color colour) = Drawn(pug, ui.ScreenHeight);
        Assert.InRange(min.X, expected.XMin - 0.5f, expected.XMax);
        Assert.InRange(max.X, expected.XMin, expected.XMax + 0.5f);
        Assert.InRange(max.Y, expected.YMin, expected.YMax + 0.5f);
        Assert.Equal(expected.YMin, min.Y, 1);
        Assert.Equal(expected.Center.X, (min.X + max.X) / 2f, 1);
        Assert.True(max.X - min.X > expected.Width - 1f || max.Y - min.Y > expected.Height - 1f, "It fills the box one way.");
        Assert.Equal(1f, colour.A, 3);
        Assert.Equal(ui.Canvas.sortingOrder, pug.screenSpaceOrder);

        group.alpha = 0.4f;
        ui.Run.RunFrames(1);
        Assert.Equal(0.4f, Drawn(pug, ui.ScreenHeight).Colour.A, 3);

        // At zero the character must leave no command at all, so the list is asked directly; Drawn
        // would fail its own assertion here.
        group.alpha = 0f;
        ui.Run.RunFrames(1);
        Assert.False(DrawList.Current.TryFind(pug, out _));
    }

    /// <summary>The box around the character's quads in screen pixels from the bottom-left, and their tint.</summary>
    private static (Vector2 Min, Vector2 Max, Color Colour) Drawn(SkeletonCanvasRenderer owner, int screenHeight)
    {
        // Starting inside out lets the first corner replace both bounds, and an untouched minimum
        // later shows that nothing was drawn.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Color colour = default;
        foreach (DrawCommand c in DrawList.Current.Commands)
        {
            if (!ReferenceEquals(c.Owner, owner))
            {
                continue;
            }

            colour = c.Color;
            foreach (Vector2 p in (ReadOnlySpan<Vector2>)[c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft])
            {
                // Draw commands count Y down from the top, the box counts it up: on a 720 pixel
                // screen 700 becomes 20.
                var up = new Vector2(p.X, screenHeight - p.Y);
                min = Vector2.Min(min, up);
                max = Vector2.Max(max, up);
            }
        }

        Assert.True(min.X < float.MaxValue, "The character was drawn.");
        return (min, max, colour);
    }
}
