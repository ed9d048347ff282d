/*
 * Checks how textures and fonts load from files: shipped assets load without warnings, while
 * missing or unreadable ones give a placeholder or the builtin font and a warning instead of an
 * exception. Each test opens a HeadlessRunner, loads through Texture2D or Font, and reads the
 * messages gathered by LogCapture. The test framework builds a new instance per case, so each has
 * its own temp folder and capture; Dispose turns the static log switch back on and deletes the
 * folder.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-assets-").FullName;
    private readonly LogCapture _log = new();

    public AssetLoadingTests()
    {
        Log.WriteToStandardError = false;
    }

    public void Dispose()
    {
        Log.WriteToStandardError = true;
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Shipped_png_sizes_come_from_the_header_and_the_cache_shares_one_texture()
    {
        using var run = new HeadlessRunner();
        Texture2D square = Texture2D.Load("sprites/test/square.png");

        Assert.Equal((64, 64), (square.width, square.height));
        Assert.False(square.isPlaceholder);
        Assert.Same(square, Texture2D.Load("sprites/test/square.png"));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("missing.png", null)]
    [InlineData("text.png", "this is not an image")]
    [InlineData("short.png", "\u0089PNG")]
    public void A_missing_or_broken_png_warns_with_its_name_and_draws_a_magenta_square(string file, string? content)
    {
        using var run = new HeadlessRunner();
        string path = Path.Combine(_folder, file);
        // Null content leaves the file unwritten, which makes the missing case; the other rows
        // write text that cannot be decoded as a PNG.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        AddCamera();
        Texture2D texture = Texture2D.Load(path);
        var go = new GameObject("broken art");
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        // The file gives no size, so the rect stands for the expected art: 128x64 pixels at 128
        // per unit is 1 x 0.5 units, yet the quad checked below is square.
        r.sprite = Sprite.Create(texture, new Rect(0f, 0f, 128f, 64f), new Vector2(0.5f, 0.5f), 128f);
        run.RunFrames(1);

        Assert.True(texture.isPlaceholder);
        Assert.All(texture.pixels.ToArray(), p => Assert.Equal(Color.Magenta, p));
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.Contains(path, StringComparison.Ordinal) && m.Contains("placeholder", StringComparison.Ordinal));
        Assert.True(DrawList.Current.TryFind(r, out DrawCommand q));
        Assert.Same(texture, q.Texture);
        // The square takes the size the art would have had (its longer side: 1 unit = 72 pixels).
        Assert.Equal(72f, q.TopRight.X - q.TopLeft.X, 0.01f);
        Assert.Equal(72f, q.BottomLeft.Y - q.TopLeft.Y, 0.01f);
    }

    [Fact]
    public void A_missing_or_broken_font_falls_back_to_the_builtin_font_with_a_warning()
    {
        using var run = new HeadlessRunner();
        string broken = Path.Combine(_folder, "broken.ttf");
        File.WriteAllText(broken, "not a font");

        Assert.Same(Font.Builtin, Font.Load(Path.Combine(_folder, "missing.ttf")));
        Assert.Same(Font.Builtin, Font.Load(broken));
        // Both paths lie in the temp folder, so matching on it counts one warning per failed load
        // and ignores unrelated messages.
        Assert.Equal(2, _log.Messages(LogLevel.Warning).Count(m => m.Contains(_folder, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_default_font_is_the_shipped_ttf_with_european_glyphs()
    {
        using var run = new HeadlessRunner();
        Font font = Font.Default;

        Assert.False(font.isBuiltin);
        Assert.True(File.Exists(font.filePath));
        Assert.True(font.IsRasterised('Ж') && font.HasGlyph('Ж'));
        Assert.True(font.IsRasterised('ł') && font.HasGlyph('ł'));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }
}
