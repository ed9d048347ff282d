/*
 * Turns a clip folder into a VideoClip, or throws with the reason it cannot be used. Read parses
 * the manifest and passes it to Check before its values shape paths or loop bounds, then
 * CheckFrame opens the frame files one by one, and the sound is looked for last. VideoClip.Load
 * catches these exceptions and puts the message inside its warning, so messages are worded as a
 * clause, not a sentence.
 */
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Video;

/// <summary>Reads and checks a clip folder; every fault is an <see cref="InvalidDataException"/> that says what is wrong.</summary>
internal static class VideoClipReader
{
    // Far past any clip we ship, and small enough that a damaged size cannot ask for gigabytes.
    private const int MaxSide = 4096;
    /// <summary>
    /// CheckFrame opens one file per frame, so this also bounds the work of a load.
    /// </summary>
    private const int MaxFrames = 100_000;

    private static ReadOnlySpan<byte> JpegStart => [0xFF, 0xD8, 0xFF];

    private static ReadOnlySpan<byte> PngStart => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static VideoClip Read(string folder)
    {
        string manifestPath = Path.Combine(folder, VideoClipManifest.FileName);
        // Tested before the manifest, or a missing folder would be reported as one without
        // clip.json. VideoClip.Load recognises this exception type and words the reason itself.
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException(folder);
        }

        if (!File.Exists(manifestPath))
        {
            throw new InvalidDataException($"it has no {VideoClipManifest.FileName}");
        }

        VideoClipManifest manifest;
        try
        {
            manifest = JsonUtility.FromJson<VideoClipManifest>(File.ReadAllText(manifestPath))
                ?? throw new InvalidDataException($"{VideoClipManifest.FileName} is empty");
        }
        catch (ArgumentException e)
        {
            // Rethrown as another type because VideoClip.Load does not catch ArgumentException.
            throw new InvalidDataException($"{VideoClipManifest.FileName} is not valid: {e.Message}");
        }

        Check(manifest);
        // GetFileName gives an empty name for a path that ends in a separator, so "video/ident/"
        // is trimmed first to yield "ident".
        var clip = new VideoClip(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)), folder, manifest);
        for (int i = 0; i < clip.frameCount; i++)
        {
            CheckFrame(clip, i);
        }

        if (clip.soundPath is { } sound && !File.Exists(sound))
        {
            throw new InvalidDataException($"its sound '{manifest.sound}' is missing");
        }

        return clip;
    }

    private static void Check(VideoClipManifest m)
    {
        if (m.format != VideoClipManifest.CurrentFormat)
        {
            throw new InvalidDataException($"format {m.format} is not {VideoClipManifest.CurrentFormat}");
        }

        // FrameReader computes width * height * 4 as an int; at the limit that is 4096 * 4096 * 4
        // = 67,108,864 bytes, which still fits.
        if (m.width is <= 0 or > MaxSide || m.height is <= 0 or > MaxSide)
        {
            throw new InvalidDataException($"the size {m.width}x{m.height} is not usable");
        }

        // NaN fails both range comparisons and would slip past them, hence the IsFinite test.
        if (!float.IsFinite(m.frameRate) || m.frameRate is < 1f or > 240f)
        {
            throw new InvalidDataException($"the frame rate {m.frameRate} is not within 1..240");
        }

        if (m.frameCount is <= 0 or > MaxFrames)
        {
            throw new InvalidDataException($"the frame count {m.frameCount} is not usable");
        }

        // Matched by exact case, since the type becomes the file extension and picks the signature
        // in CheckFrame; "JPG" is refused.
        if (m.frameType is not ("jpg" or "png"))
        {
            throw new InvalidDataException($"frames of type '{m.frameType}' are not supported (jpg or png)");
        }

        // An empty sound means a silent clip. A rooted path would make Path.Combine drop the clip
        // folder; the ".." test looks at plain text, so "a..b.ogg" is refused too.
        if (m.sound.Length > 0 && (Path.IsPathRooted(m.sound) || m.sound.Contains("..", StringComparison.Ordinal) || !m.sound.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)))
        {
            throw new InvalidDataException($"the sound '{m.sound}' must be an .ogg file inside the clip folder");
        }
    }

    /// <summary>Only the first bytes: a headless run never decodes, yet still skips a clip with a frame that is no image.</summary>
    private static void CheckFrame(VideoClip clip, int index)
    {
        string path = clip.FramePath(index);
        if (!File.Exists(path))
        {
            throw new InvalidDataException($"frame {index + 1} ('{Path.GetFileName(path)}') is missing");
        }

        // Eight bytes hold the longer signature, PngStart; a longer one would need a bigger
        // buffer, or its frames would all be refused.
        Span<byte> head = stackalloc byte[8];
        int read;
        using (FileStream file = File.OpenRead(path))
        {
            read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }

        ReadOnlySpan<byte> start = clip.frameType == "png" ? PngStart : JpegStart;
        // A file shorter than the signature is refused by its read count before the bytes are
        // compared.
        if (read < start.Length || !head[..start.Length].SequenceEqual(start))
        {
            throw new InvalidDataException($"frame {index + 1} is not a {clip.frameType.ToUpperInvariant()} image");
        }
    }
}
