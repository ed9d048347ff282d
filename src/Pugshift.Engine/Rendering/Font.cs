using System.Text;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A TrueType or OpenType font file. The backend rasterises it at the pixel sizes text needs, for
/// its starting glyph ranges plus the code points of every text drawn or measured with it, so a
/// language's characters are loaded when its texts first appear. A code point the file has no
/// glyph for is warned about once and listed in <see cref="missingGlyphs"/>. A missing or broken
/// file falls back to the backend's built-in font with a warning.
/// </summary>
public sealed class Font
{
    /// <summary>The font every text uses unless it names another.</summary>
    public const string DefaultPath = "fonts/DejaVuSans.ttf";

    private readonly GlyphSet _glyphs;
    private readonly SortedSet<int> _missing = [];
    private FontFile? _file;
    private bool _fileRead;

    private Font(string name, string? filePath, IReadOnlyList<GlyphRange> glyphRanges)
    {
        this.name = name;
        this.filePath = filePath;
        _glyphs = new GlyphSet(glyphRanges);
    }

    public string name { get; }

    /// <summary>The font file, or null for the built-in font.</summary>
    public string? filePath { get; }

    public bool isBuiltin => filePath is null;

    /// <summary>Moves each time texts ask for code points the font was not yet rasterised for.</summary>
    public int glyphVersion => _glyphs.Version;

    /// <summary>How many code points the font is rasterised for.</summary>
    public int glyphCount => _glyphs.Count;

    /// <summary>Code points texts asked for that the file has no glyph for (drawn as its missing-glyph box).</summary>
    public IReadOnlyCollection<int> missingGlyphs => _missing;

    /// <summary>The backend's own font, used when a font file cannot be read.</summary>
    public static Font Builtin { get; } = new("builtin", null, GlyphRange.European);

    /// <summary>The shipped default font of the current world.</summary>
    public static Font Default => RenderWorld.Current.DefaultFont;

    internal FontFile? File
    {
        get
        {
            if (!_fileRead)
            {
                _fileRead = true;
                _file = filePath is null ? null : FontFile.TryRead(filePath);
            }

            return _file;
        }
    }

    /// <summary>
    /// Loads a font through the current world's cache; a relative path is taken inside the content
    /// folder. The ranges are the code points rasterised before any text asks (the first load's win).
    /// </summary>
    public static Font Load(string path, IReadOnlyList<GlyphRange>? glyphRanges = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        return RenderWorld.Current.Fonts.Get(ContentRoot.ResolveFile(path) ?? path, glyphRanges ?? GlyphRange.European);
    }

    /// <summary>Checks the file (no cache); a missing or unknown file gives the built-in font and a warning.</summary>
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

    /// <summary>Whether the file has a glyph for the code point (the built-in font: its European ranges).</summary>
    public bool HasGlyph(int codepoint)
    {
        if (isBuiltin)
        {
            return _glyphs.Contains(codepoint);
        }

        return File is { } file && file.GlyphIndex(codepoint) != 0;
    }

    /// <summary>The code points of the text the font has no glyph for, in order of first use.</summary>
    public IReadOnlyList<int> FindMissingGlyphs(string text)
    {
        var missing = new List<int>();
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !HasGlyph(rune.Value) && !missing.Contains(rune.Value))
            {
                missing.Add(rune.Value);
            }
        }

        return missing;
    }

    /// <summary>Makes the text's code points part of the font's raster; allocates nothing when they already are.</summary>
    public void RequestGlyphs(ReadOnlySpan<char> text)
    {
        if (isBuiltin)
        {
            return;
        }

        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && _glyphs.Add(rune.Value) && !HasGlyph(rune.Value) && _missing.Add(rune.Value))
            {
                Log.Warning($"Font '{name}' has no glyph for U+{rune.Value:X4} '{rune}'; it is drawn as a box.");
            }
        }
    }

    public override string ToString() => name;

    internal bool IsRasterised(int codepoint) => _glyphs.Contains(codepoint);

    internal int[] RasterisedCodepoints() => _glyphs.Sorted();

    private static string? Check(string path)
    {
        if (!System.IO.File.Exists(path))
        {
            return "the file does not exist";
        }

        Span<byte> tag = stackalloc byte[4];
        try
        {
            using FileStream stream = System.IO.File.OpenRead(path);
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
