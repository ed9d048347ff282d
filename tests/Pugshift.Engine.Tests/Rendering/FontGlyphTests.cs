/*
 * Checks that a font's raster grows on demand, that glyphs absent from the file are listed and
 * warned about once each, and that repeated requests allocate nothing. Texts go through
 * TextElement labels in a UiScene or straight to RequestGlyphs, and the tests then read
 * glyphVersion, missingGlyphs and the captured log.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tests.UI;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.Rendering;

/// <summary>Fonts are rasterised for the texts they are given, and say which glyphs they lack.</summary>
public sealed class FontGlyphTests : IDisposable
{
    private readonly LogCapture _log = new();

    public FontGlyphTests()
    {
        Log.WriteToStandardError = false;
    }

    public void Dispose()
    {
        Log.WriteToStandardError = true;
        _log.Dispose();
    }

    [Fact]
    public void A_text_outside_the_starting_ranges_grows_the_raster_once_and_is_measured_with_its_own_glyphs()
    {
        using var ui = new UiScene();
        // Only printable ASCII is asked for at first, so Ω lies outside the range while '?' lies
        // inside it.
        Font font = Font.Load("fonts/DejaVuSans-Bold.ttf", [new GlyphRange(0x20, 0x7E)]);
        TextElement greek = Label(ui, font, "ΩΩΩΩ");
        TextElement marks = Label(ui, font, "????");
        int before = font.glyphVersion;

        // Measuring alone has to grow the raster, before any frame runs: the version rises by one
        // here, and the two frames that follow leave it unchanged.
        float greekWidth = greek.GetPreferredSize(0f).X;
        int afterFirst = font.glyphVersion;
        ui.Run.RunFrames(2);

        Assert.True(font.IsRasterised('Ω'));
        Assert.Equal(before + 1, afterFirst);
        Assert.Equal(afterFirst, font.glyphVersion);
        Assert.True(greekWidth > marks.GetPreferredSize(0f).X + 10f, "Ω measured as the '?' it would be drawn as without its glyph");
        Assert.Empty(font.missingGlyphs);
    }

    [Fact]
    public void A_glyph_the_file_lacks_is_listed_and_warned_about_once()
    {
        using var ui = new UiScene();
        Font font = Font.Default;

        Label(ui, font, "Pug 一步");
        Label(ui, font, "一歩");
        ui.Run.RunFrames(1);

        Assert.Equal(['一', '步', '歩'], font.missingGlyphs.Select(c => (char)c));
        Assert.Equal(['一', '步'], font.FindMissingGlyphs("Pug 一步!").Select(c => (char)c));
        Assert.True(font.HasGlyph('ž'));
        // The labels hold four missing characters, but 一 occurs in both and is warned about once,
        // which leaves three warnings.
        Assert.Equal(3, _log.Messages(LogLevel.Warning).Count(m => m.Contains("has no glyph", StringComparison.Ordinal)));
    }

    [Fact]
    public void Asking_again_for_known_glyphs_allocates_nothing()
    {
        using var ui = new UiScene();
        Font font = Font.Default;
        const string Text = "Zwölf Äpfel, дом, 123";
        // This first request may rasterise and allocate, so it comes before the byte count is
        // taken.
        font.RequestGlyphs(Text);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            font.RequestGlyphs(Text);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TextElement Label(UiScene ui, Font font, string text)
    {
        TextElement element = UiScene.Rect(text, ui.Canvas.transform, Vector2.Zero, new Vector2(800f, 100f)).gameObject.AddComponent<TextElement>();
        element.font = font;
        element.text = text;
        element.fontSize = 48f;
        return element;
    }
}
