using System.Runtime.CompilerServices;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Glyph advances of a font file, scaled the way the desktop backend draws: the font is rasterised
/// at <see cref="FontRasterSizes"/> with the line height = ascender - descender, each advance rounded
/// down at that size, then scaled. Characters the font was not rasterised for are drawn as '?'. The
/// built-in font gets a fixed estimate.
/// </summary>
internal sealed class FontMetrics
{
    private const float BuiltinAdvance = 0.6f;

    private static readonly ConditionalWeakTable<Font, FontMetrics> Cache = [];

    private readonly Font _font;
    private readonly FontFile? _file;
    private readonly Dictionary<char, int> _advanceUnits = [];

    private FontMetrics(Font font)
    {
        _font = font;
        _file = font.File;
    }

    public static FontMetrics For(Font font) => Cache.GetValue(font, static f => new FontMetrics(f));

    public float Advance(char c, float pixelSize)
    {
        if (_file is null)
        {
            return pixelSize * (BuiltinAdvance + 0.1f);
        }

        if (!_font.IsRasterised(c))
        {
            c = '?';
        }

        if (!_advanceUnits.TryGetValue(c, out int units))
        {
            units = _file.AdvanceUnits(_file.GlyphIndex(c));
            _advanceUnits[c] = units;
        }

        int raster = FontRasterSizes.For(pixelSize);
        return MathF.Floor((float)units * raster / _file.LineUnits) * pixelSize / raster;
    }

    public float Width(ReadOnlySpan<char> text, float pixelSize)
    {
        float width = 0f;
        foreach (char c in text)
        {
            width += Advance(c, pixelSize);
        }

        return width;
    }
}
