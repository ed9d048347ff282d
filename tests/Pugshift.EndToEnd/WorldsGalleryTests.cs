/*
 * Plays the worlds gallery scene headless for slightly more than one full round, then reads the
 * log file the launcher left in the temporary data folder to check the page order and the absence
 * of warnings and errors.
 */
using System.Globalization;
using Pugshift.Scenes;

namespace Pugshift.EndToEnd;

public sealed class WorldsGalleryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-worlds-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_gallery_shows_every_page_of_every_world_in_turn_with_nothing_to_warn_about()
    {
        // Sixty frames a second for each page, plus 30 frames to get past the last page and back
        // to the first.
        int frames = (int)(WorldsGallery.PageCount * WorldsGallery.PageSeconds * 60) + 30;
        using var output = new StringWriter();
        using var error = new StringWriter();

        int code = GameLauncher.Run(["--headless", "--scene", WorldsGalleryScene.Name, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder], output, error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        string[] log = File.ReadAllLines(Path.Combine(_folder, GameLauncher.LogFileName));
        Assert.DoesNotContain(log, l => l.Contains("[warning]", StringComparison.Ordinal) || l.Contains("[error]", StringComparison.Ordinal));
        string[] pages = [.. log.Where(l => l.Contains("Worlds gallery: page", StringComparison.Ordinal))];
        // The extra line is page 1 shown again after the round: 16 pages give 17 lines, and
        // pages[7] is the eighth.
        Assert.Equal(WorldsGallery.PageCount + 1, pages.Length);
        Assert.Contains("page 8/16, prehistoric B spot", pages[7], StringComparison.Ordinal);
        Assert.Contains("page 1/16, lab A art", pages[^1], StringComparison.Ordinal);
    }
}
