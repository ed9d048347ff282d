/*
 * Checks how anchors, pivots, offsets and canvas scaling turn into rectangles. Each test places
 * rectangles under the scene's canvas, calls Canvas.ForceUpdateCanvases and then compares the
 * results: GetWorldRect gives screen positions from the bottom left, while rect is relative to the
 * pivot.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>A 200x100 box anchored to the top-right with its pivot there, 20 units in from both edges.</summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1280f / 1920f)]
    [InlineData(2560, 1080, 0f, 2560f / 1920f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 720f / 1080f)]
    public void AnchorsAndPivotPlaceTheRectangleAtEveryResolution(int width, int height, float match, float expectedScale)
    {
        using var ui = new UiScene(width, height);
        // 0 scales by width against 1920 and 1 by height against 1080, so a 2560 by 1080 screen
        // gives 1.333 or 1.
        ui.Canvas.matchWidthOrHeight = match;
        RectTransform box = UiScene.Rect("Box", ui.Canvas.transform, new Vector2(-20f, -20f), new Vector2(200f, 100f));
        // With anchors and pivot all in the top right corner, the position of (-20, -20) is the
        // inset of the box's own corner. At 1280 wide that is 20 * 2/3, so XMax is about 1266.67.
        box.anchorMin = box.anchorMax = box.pivot = Vector2.One;
        Canvas.ForceUpdateCanvases();

        Assert.Equal(expectedScale, ui.Canvas.scaleFactor, 4);
        Rect r = box.GetWorldRect();
        float s = expectedScale;
        Assert.Equal(width - (20f * s), r.XMax, 2);
        Assert.Equal(height - (20f * s), r.YMax, 2);
        Assert.Equal(200f * s, r.Width, 2);
        Assert.Equal(100f * s, r.Height, 2);
    }

    [Fact]
    public void StretchedAnchorsFollowTheParentAndOffsetsInset()
    {
        using var ui = new UiScene(1920, 1080);
        RectTransform panel = UiScene.Rect("Panel", ui.Canvas.transform, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        panel.offsetMin = new Vector2(100f, 50f);
        panel.offsetMax = new Vector2(-100f, -50f);
        // Across the stretched axis the size is added to the parent's width: 1720 - 20 = 1700,
        // starting at 100 + 10 = 110. On the other axis it is the plain height of 10, centred on
        // 540, so the bottom is at 535.
        RectTransform child = UiScene.Rect("Child", panel.transform, Vector2.Zero, new Vector2(-20f, 10f));
        child.anchorMin = new Vector2(0f, 0.5f);
        child.anchorMax = new Vector2(1f, 0.5f);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Rect(-860f, -490f, 1720f, 980f), panel.rect);
        Rect c = child.GetWorldRect();
        Assert.Equal(110f, c.XMin, 2);
        Assert.Equal(1700f, c.Width, 2);
        Assert.Equal(535f, c.YMin, 2);
    }

    [Fact]
    public void TheSafeAreaKeepsContentClearOfTheNotch()
    {
        using var ui = new UiScene(1920, 1080);
        Platform.Screen.SetSize(2400, 1080);
        // The safe area is in pixels of the 2400 wide screen and carries over as a fraction of the
        // 1920 wide canvas: 120 / 2400 is 5%, or 96 units, and the right edge is at 95%, or 1824.
        Platform.Screen.SetSafeArea(new Rect(120f, 0f, 2160f, 1080f));
        try
        {
            RectTransform safe = UiScene.Rect("Safe", ui.Canvas.transform, Vector2.Zero, Vector2.Zero);
            safe.gameObject.AddComponent<SafeArea>();
            Canvas.ForceUpdateCanvases();
            Rect r = safe.GetWorldRect();
            Assert.Equal(1920f * 120f / 2400f, r.XMin, 2);
            Assert.Equal(1920f * 2280f / 2400f, r.XMax, 2);
        }
        finally
        {
            // The screen override is static, so it is undone even when an assert fails; otherwise
            // it would carry over into other tests.
            Platform.Screen.Reset();
        }
    }
}
