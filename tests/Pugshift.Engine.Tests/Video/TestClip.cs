using Pugshift.Engine.Video;

namespace Pugshift.Engine.Tests.Video;

/// <summary>
/// A tiny clip folder in the temp folder. Each frame is a JPEG start marker and one shade byte,
/// which <see cref="ShadeDecoder"/> paints over the whole frame, so a test can tell frames apart.
/// </summary>
internal sealed class TestClip : IDisposable
{
    public const int Width = 4;
    public const int Height = 2;

    public TestClip(int frames, float frameRate, string? manifest = null)
    {
        Folder = Directory.CreateTempSubdirectory("pugshift-clip-").FullName;
        Directory.CreateDirectory(Path.Combine(Folder, "frames"));
        File.WriteAllText(
            Path.Combine(Folder, "clip.json"),
            manifest ?? $$"""{ "format": 1, "width": {{Width}}, "height": {{Height}}, "frameRate": {{frameRate}}, "frameCount": {{frames}}, "frameType": "jpg" }""");
        for (int i = 0; i < frames; i++)
        {
            WriteFrame(i, (byte)(i + 1));
        }
    }

    public string Folder { get; }

    public string FramePath(int index) => Path.Combine(Folder, "frames", $"{index + 1:D4}.jpg");

    public void WriteFrame(int index, byte shade) => File.WriteAllBytes(FramePath(index), [0xFF, 0xD8, 0xFF, shade]);

    public VideoClip Load() => VideoClip.Load(Folder) ?? throw new InvalidOperationException("The test clip did not load.");

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

/// <summary>Paints each frame in its shade byte; shade 0 stands for a frame that will not decode.</summary>
internal sealed class ShadeDecoder : IVideoFrameDecoder
{
    public int Decoded;

    public bool TryDecode(byte[] file, string frameType, int width, int height, Span<byte> rgba, out string problem)
    {
        Interlocked.Increment(ref Decoded);
        if (file.Length < 4 || file[3] == 0)
        {
            problem = "no shade";
            return false;
        }

        rgba.Fill(file[3]);
        problem = string.Empty;
        return true;
    }
}
