/*
 * Checks that loading a clip folder validates it as a whole: a damaged one gives null and a single
 * warning, and the shipped ident loads without a log line. The damage test starts from a sound
 * TestClip, breaks one thing chosen by a key from Damages, and looks for the matching fragment in
 * the warning. The ident test reads the real content folder and also holds the clip to limits on
 * length, picture size and bytes.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Video;

namespace Pugshift.Engine.Tests.Video;

public class VideoClipTests
{
    /// <summary>
    /// The first value picks the case in the test's switch, the second is text the warning must
    /// contain. Frames are numbered from 1 there, so index 1 is frame 2.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "no manifest", "no clip.json" },
        { "manifest not json", "not valid" },
        { "zero frame rate", "frame rate" },
        { "sound outside", "inside the clip folder" },
        { "missing frame", "frame 2 ('0002.jpg') is missing" },
        { "frame not an image", "frame 3 is not a JPG image" },
        { "missing sound", "sound 'sound.ogg' is missing" },
        { "missing folder", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedClipIsSkippedWithOneLineThatSaysWhy(string damage, string expected)
    {
        using var clip = new TestClip(4, 24f);
        string folder = clip.Folder;
        string manifest = Path.Combine(folder, "clip.json");
        switch (damage)
        {
            case "no manifest": File.Delete(manifest); break;
            case "manifest not json": File.WriteAllText(manifest, "{ \"format\": 1, "); break;
            // The search text must match the manifest TestClip writes, where 24f prints as 24; if
            // it did not, the clip would stay whole and load.
            case "zero frame rate": File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("\"frameRate\": 24", "\"frameRate\": 0", StringComparison.Ordinal)); break;
            // The manifest has a single closing brace, so replacing it adds a property at the end
            // of the object.
            case "sound outside": File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("}", ", \"sound\": \"../x.ogg\" }", StringComparison.Ordinal)); break;
            case "missing frame": File.Delete(clip.FramePath(1)); break;
            // The file exists but lacks the JPEG start marker, which sets this case apart from a
            // missing frame.
            case "frame not an image": File.WriteAllText(clip.FramePath(2), "<html>"); break;
            case "missing sound": File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("}", ", \"sound\": \"sound.ogg\" }", StringComparison.Ordinal)); break;
            // Only the local path changes; the clip still deletes its own folder at the end.
            case "missing folder": folder = Path.Combine(folder, "nothing-here"); break;
        }

        using var log = new LogCapture();
        Assert.Null(VideoClip.Load(folder));
        (LogLevel level, string line) = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(expected, line);
        Assert.Contains(folder, line);
    }

    [Fact]
    public void TheShippedIdentIsAWholeClipWithItsSound()
    {
        using var runner = new HeadlessRunner();
        using var log = new LogCapture();
        VideoClip ident = VideoClip.Load("video/ident")!;

        Assert.NotNull(ident);
        Assert.InRange(ident.length, 2.0, 3.5);
        Assert.True(ident.width <= 1280 && ident.height <= 720);
        AudioClip sound = AudioClip.Load(ident.soundPath!, streamed: true);
        Assert.True(sound.loaded);
        Assert.InRange(sound.length, 1.0, ident.length + 0.5);
        Assert.Empty(log.Entries);
        long bytes = Directory.EnumerateFiles(Path.Combine(ContentRoot.Path, "video", "ident"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 5_000_000, $"The ident is {bytes} bytes; keep shipped clips to a few MB.");
    }
}
