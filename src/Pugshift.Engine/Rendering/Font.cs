using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A TrueType font file. The backend rasterises it at the pixel sizes text needs, for the
/// code points of <see cref="glyphRanges"/>. A missing or broken file falls back to the
/// backend's built-in font with a warning.
/// </summary>
public sealed class Font
{
    /// <summary>The font every text uses unless it names another.</summary>
    public const string DefaultPath = "fonts/DejaVuSans.ttf";

    private Font(string name, string? filePath, IReadOnlyList<GlyphRange> glyphRanges)
    {
        this.name = name;
        this.filePath = filePath;
        this.glyphRanges = glyphRanges;
    }

    public string name { get; }

    /// <summary>The TTF file, or null for the built-in font.</summary>
    public string? filePath { get; }

    public bool isBuiltin => filePath is null;

    public IReadOnlyList<GlyphRange> glyphRanges { get; }

    /// <summary>The backend's own font, used when a font file cannot be read.</summary>
    public static Font Builtin { get; } = new("builtin", null, GlyphRange.European);

    /// <summary>The shipped default font of the current world.</summary>
    public static Font Default => RenderWorld.Current.DefaultFont;

    /// <summary>Loads a TTF through the current world's cache; a relative path is taken inside the content folder.</summary>
    public static Font Load(string path, IReadOnlyList<GlyphRange>? glyphRanges = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        return RenderWorld.Current.Fonts.Get(ContentFiles.Resolve(path), glyphRanges ?? GlyphRange.European);
    }

    /// <summary>Checks the file (no cache); a missing or non-TrueType file gives the built-in font and a warning.</summary>
    public static Font FromFile(string fullPath, IReadOnlyList<GlyphRange> glyphRanges)
    {
        string? problem = Check(fullPath);
        if (problem is null)
        {
            return new Font(Path.GetFileNameWithoutExtension(fullPath), fullPath, glyphRanges);
        }

        Log.Warning($"Font '{fullPath}' cannot be used ({problem}); drawing with the built-in font.");
        return Builtin;
    }

    public override string ToString() => name;

    private static string? Check(string path)
    {
        if (!File.Exists(path))
        {
            return "the file does not exist";
        }

        Span<byte> tag = stackalloc byte[4];
        try
        {
            using FileStream stream = File.OpenRead(path);
            if (stream.ReadAtLeast(tag, 4, throwOnEndOfStream: false) < 4)
            {
                return "the file is too short to be a font";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }

        // TrueType outlines start with 0x00010000 or "true"; CFF-based OpenType with "OTTO".
        bool known = tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8);
        return known ? null : "the file is not a TrueType or OpenType font";
    }
}
