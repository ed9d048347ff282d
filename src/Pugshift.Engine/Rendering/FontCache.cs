namespace Pugshift.Engine.Rendering;

/// <summary>One font per TTF path in a world; a broken file warns once and stays the built-in font.</summary>
internal sealed class FontCache
{
    private readonly Dictionary<string, Font> _byPath = new(StringComparer.Ordinal);

    public Font Get(string fullPath, IReadOnlyList<GlyphRange> glyphRanges)
    {
        if (!_byPath.TryGetValue(fullPath, out Font? font))
        {
            font = Font.FromFile(fullPath, glyphRanges);
            _byPath[fullPath] = font;
        }

        return font;
    }
}
