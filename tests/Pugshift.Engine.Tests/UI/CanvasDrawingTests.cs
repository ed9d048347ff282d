/*
 * Checks what the UI puts into the draw list and how text and radial fills are worked out. Scenes
 * are built with UiScene; a frame has to run before DrawList.Current shows a change, while text
 * measurements are read straight from the element. Commands are matched to their images through
 * Owner.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class CanvasDrawingTests
{
    [Fact]
    public void CanvasesDrawInSortOrderThenHierarchyWithMasksClipping()
    {
        using var ui = new UiScene(1280, 720);
        var top = new GameObject("Top").AddComponent<Canvas>();
        // This canvas and its image are created first, so only the sorting order can put them last
        // in the draw order.
        top.sortingOrder = 10;
        Image onTop = ui.Image("OnTop", Vector2.Zero, new Vector2(50f, 50f), top.transform);
        Image back = ui.Image("Back", Vector2.Zero, new Vector2(400f, 400f));
        back.gameObject.AddComponent<RectMask>();
        Image clipped = ui.Image("Clipped", Vector2.Zero, new Vector2(800f, 100f), back.transform);
        Image later = ui.Image("Later", Vector2.Zero, new Vector2(100f, 100f));
        ui.Run.RunFrames(1);

        DrawList list = DrawList.Current;
        var order = new List<object?>();
        int clips = 0;
        foreach (DrawCommand c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Clip)
            {
                clips++;
            }
            else if (c.Owner is Image)
            {
                order.Add(c.Owner);
            }
        }

        Assert.Equal([back, clipped, later, onTop], order);
        // The single RectMask accounts for both clip commands.
        Assert.Equal(2, clips);
        Assert.True(list.TryFind(back, out DrawCommand backQuad));
        // The canvas is laid out 1920 units wide, so 1280 pixels give a scale of 2/3. Half of the
        // 400 unit image is then 133.33 pixels, which puts its top left at about (506.67, 226.67).
        float scale = 1280f / 1920f;
        Assert.Equal(640f - (200f * scale), backQuad.TopLeft.X, 2);
        Assert.Equal(360f - (200f * scale), backQuad.TopLeft.Y, 2);
    }

    [Fact]
    public void TextWrapsAtTheWidthAndAutoSizeFitsTheBox()
    {
        using var ui = new UiScene();
        RectTransform box = UiScene.Rect("Label", ui.Canvas.transform, Vector2.Zero, new Vector2(300f, 200f));
        TextElement text = box.gameObject.AddComponent<TextElement>();
        text.fontSize = 40f;
        text.text = "The quick brown fox jumps over the lazy dog";
        text.upperCase = true;
        IReadOnlyList<string> lines = text.lines;
        Assert.True(lines.Count >= 3, string.Join("|", lines));
        Assert.All(lines, l => Assert.Equal(l.Trim(), l));
        // Spaces are removed from both sides because a line break swallows the space it replaces;
        // what remains shows that wrapping lost no letter.
        Assert.Equal(text.displayedText.Replace(" ", string.Empty, StringComparison.Ordinal), string.Concat(lines).Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.StartsWith("THE", lines[0], StringComparison.Ordinal);
        // The 300 passed in does not cap the answer: the preferred width is that of the text
        // before wrapping.
        Assert.True(text.GetPreferredSize(300f).X > 300f);

        text.autoSize = true;
        text.minFontSize = 10f;
        text.maxFontSize = 100f;
        float fitted = text.drawnFontSize;
        Assert.InRange(fitted, 10f, 100f);
        // All lines together must fit the box height of 200, with 0.01 allowed for rounding.
        Assert.True(text.lines.Count * fitted * text.lineSpacing <= 200.01f);
        // No frame runs in between, so reading the drawn size must take the new text into account.
        text.text = "Hi";
        Assert.True(text.drawnFontSize > fitted);
    }

    [Fact]
    public void ARadialFillDrawsTrianglesUpToItsAmount()
    {
        using var ui = new UiScene();
        Image ring = ui.Image("Ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // Runs one frame so that the draw list reflects the latest fillAmount, then counts the
        // mapped quads owned by the ring.
        int Triangles()
        {
            ui.Run.RunFrames(1);
            int n = 0;
            foreach (DrawCommand c in DrawList.Current.Commands)
            {
                n += c.Kind == DrawCommandKind.MappedQuad && ReferenceEquals(c.Owner, ring) ? 1 : 0;
            }

            return n;
        }

        ring.fillAmount = 0.1f;
        // The counts match a fan that starts at the middle of a side and is split at the corners,
        // at 1/8, 3/8, 5/8 and 7/8 of a turn: 0.1 passes none, 0.5 passes two and a full turn
        // passes four, giving 1, 3 and 5 pieces.
        Assert.Equal(1, Triangles());
        ring.fillAmount = 0.5f;
        Assert.Equal(3, Triangles());
        ring.fillAmount = 1f;
        Assert.Equal(5, Triangles());
        ring.fillAmount = 0f;
        Assert.Equal(0, Triangles());
    }
}
