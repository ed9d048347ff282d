/*
 * Exercises Resources against a temporary content folder that the constructor fills and Dispose
 * takes away. xUnit builds a new instance for each test, so each starts with the same files. The
 * content root and the resource cache are static state shared with other tests, which is why both
 * are set on the way in and restored on the way out. Tests look assets up by path without
 * extension and check the result, the cache and the logged warnings.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tests.Storage;

namespace Pugshift.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly HeadlessRunner _run = new();

    public ResourcesTests()
    {
        Directory.CreateDirectory(_content.File("data"));
        Directory.CreateDirectory(_content.File("stories/episode1"));
        File.WriteAllText(_content.File("data/EpisodesDatabase.json"), "{\"episodes\":[]}");
        File.WriteAllText(_content.File("stories/episode1/b.ink"), "B");
        File.WriteAllText(_content.File("stories/episode1/a.json"), "A");
        // A text file with an extension that LoadAll<TextAsset> is expected to leave out.
        File.WriteAllText(_content.File("stories/notes.md"), "not an asset");
        ContentRoot.Override(_content.Path);
        // Cleared after the root is switched, so nothing cached under another root can answer for
        // these files.
        Resources.ClearCache();
    }

    /// <summary>
    /// The root is put back before the temporary folder is disposed, so the engine never points at
    /// a folder that has gone. The cache is cleared again so these assets don't leak into the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        ContentRoot.Reset();
        Resources.ClearCache();
        _run.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void LoadsFilesByPathWithoutTheirExtension()
    {
        TextAsset? catalogue = Resources.Load<TextAsset>("data/EpisodesDatabase");
        Assert.Equal("{\"episodes\":[]}", catalogue?.text);
        // Both slash styles lead to the same cached asset, not to a second copy.
        Assert.Same(catalogue, Resources.Load<TextAsset>("data\\EpisodesDatabase"));
        // The search goes down into episode1 and sorts by path: a.json comes before b.ink although
        // it was written later.
        Assert.Equal(["A", "B"], Resources.LoadAll<TextAsset>("stories").Select(t => t.text));
    }

    /// <summary>
    /// An absent file, a path climbing out of the root and an absolute path end the same way: null
    /// and a warning, with no exception.
    /// </summary>
    [Theory]
    [InlineData("data/Missing")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void MissingOrEscapingPathsGiveNothingAndAWarning(string path)
    {
        using var log = new LogCapture();
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A template is inactive and lives outside the scene, so Find misses it even with inactive
    /// objects included. Load returns the template itself; only the instantiated copy joins the
    /// active scene and wakes.
    /// </summary>
    [Fact]
    public void TemplatesRegisteredByCodeNeverRunAndAreCopiedIntoTheScene()
    {
        GameObject template = Resources.CreateTemplate("templates/Coin");
        var probe = template.AddComponent<AwakeProbe>();
        Assert.False(template.activeInHierarchy);
        Assert.Null(GameObject.Find("Coin", includeInactive: true));

        var loaded = Resources.Load<GameObject>("templates/Coin")!;
        GameObject coin = EngineObject.Instantiate(loaded);

        Assert.Equal(0, probe.Awakened);
        Assert.Equal(1, coin.GetComponent<AwakeProbe>()!.Awakened);
        Assert.Same(SceneManager.GetActiveScene(), coin.scene);
        // No "templates" folder exists on disk, so LoadAll has to find templates registered in
        // code as well as files.
        Assert.Same(template, Assert.Single(Resources.LoadAll<GameObject>("templates")));
    }

    [Fact]
    public void AnAsynchronousLoadCompletesInsideALaterFrameStep()
    {
        ResourceRequest request = Resources.LoadAsync<TextAsset>("data/EpisodesDatabase");
        // Even a small file is not finished within the call, so callers can rely on completion
        // coming during a frame step.
        Assert.False(request.isDone);
        _run.RunFrames(1);
        Assert.True(request.isDone);
        Assert.IsType<TextAsset>(request.asset);
    }

    [Fact]
    public void ABrokenFileForALoaderIsAWarningNotACrash()
    {
        // The loader's exception is caught by Resources. The warning must carry both the file name
        // and the exception's message, or the broken file would be hard to trace.
        Resources.RegisterLoader<Broken>([".broken"], _ => throw new InvalidOperationException("bad bytes"));
        File.WriteAllText(_content.File("data/thing.broken"), "x");
        using var log = new LogCapture();
        Assert.Null(Resources.Load<Broken>("data/thing"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("thing.broken") && m.Contains("bad bytes"));
    }

    [Fact]
    public void APngLoadsAsASpriteAndABrokenOneAsTheVisiblePlaceholder()
    {
        Directory.CreateDirectory(_content.File("sprites"));
        File.WriteAllBytes(_content.File("sprites/card.png"), PngHeaderOf(40, 20));
        File.WriteAllText(_content.File("sprites/bad.png"), "not a picture");
        using var log = new LogCapture();

        Sprite card = Resources.Load<Sprite>("sprites/card")!;
        Sprite bad = Resources.Load<Sprite>("sprites/bad")!;

        Assert.Equal((40f, 20f), (card.rect.Width, card.rect.Height));
        Assert.False(((Texture2D)card.texture).isPlaceholder);
        // The sprite's texture comes from the same cache as Texture2D.Load, although one path has
        // an extension and the other has none.
        Assert.Same(card.texture, Texture2D.Load("sprites/card.png"));
        Assert.True(((Texture2D)bad.texture).isPlaceholder);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("bad.png"));
        // The file exists, but a .png doesn't serve as a TextAsset, so the type asked for decides
        // which extensions count.
        Assert.Null(Resources.Load<TextAsset>("sprites/card"));
    }

    // The engine reads only a PNG's header for its size; the pixels are the backend's business.
    private static byte[] PngHeaderOf(int width, int height)
    {
        byte[] bytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // Signature, chunk length and "IHDR" take 8 + 4 + 4 = 16 bytes, so the width goes at 16
        // and the height at 20, big-endian as PNG requires.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private sealed class Broken;

    /// <summary>
    /// Counts per instance, so the template and its copy can be told apart.
    /// </summary>
    private sealed class AwakeProbe : Behaviour
    {
        public int Awakened { get; private set; }

        protected internal override void Awake() => Awakened++;
    }
}
