using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Glyph advances of a TrueType font, read from its tables (head, hhea, hmtx, cmap), scaled the
/// way the desktop backend draws: the font is rasterised at <see cref="FontRasterSizes"/> with the
/// line height = ascender - descender, each advance rounded down at that size, then scaled. Characters
/// outside the font's glyph ranges are drawn as '?'. The built-in font gets a fixed estimate.
/// </summary>
internal sealed class FontMetrics
{
    private const float BuiltinAdvance = 0.6f;

    private static readonly ConditionalWeakTable<Font, FontMetrics> Cache = [];

    private readonly Font _font;
    private readonly byte[]? _data;
    private readonly int _lineUnits;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly int _cmap;
    private readonly bool _cmapIs12;
    private readonly Dictionary<char, int> _advanceUnits = [];

    private FontMetrics(Font font)
    {
        _font = font;
        if (font.filePath is null || !TryParse(font.filePath, out _data, out _lineUnits, out _hmtx, out _metricCount, out _cmap, out _cmapIs12))
        {
            _data = null;
        }
    }

    public static FontMetrics For(Font font) => Cache.GetValue(font, static f => new FontMetrics(f));

    public float Advance(char c, float pixelSize)
    {
        if (_data is null)
        {
            return pixelSize * (BuiltinAdvance + 0.1f);
        }

        if (!InRanges(c))
        {
            c = '?';
        }

        if (!_advanceUnits.TryGetValue(c, out int units))
        {
            units = AdvanceUnits(GlyphIndex(c));
            _advanceUnits[c] = units;
        }

        int raster = FontRasterSizes.For(pixelSize);
        return MathF.Floor((float)units * raster / _lineUnits) * pixelSize / raster;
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

    private bool InRanges(char c)
    {
        IReadOnlyList<GlyphRange> ranges = _font.glyphRanges;
        for (int i = 0; i < ranges.Count; i++)
        {
            if (c >= ranges[i].First && c <= ranges[i].Last)
            {
                return true;
            }
        }

        return false;
    }

    private int AdvanceUnits(int glyph)
    {
        int index = Math.Min(glyph, _metricCount - 1);
        return BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(_hmtx + (index * 4)));
    }

    private int GlyphIndex(char c)
    {
        ReadOnlySpan<byte> t = _data.AsSpan(_cmap);
        if (_cmapIs12)
        {
            uint groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
            for (int g = 0; g < groups; g++)
            {
                ReadOnlySpan<byte> group = t.Slice(16 + (g * 12), 12);
                uint first = BinaryPrimitives.ReadUInt32BigEndian(group), last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
                if (c >= first && c <= last)
                {
                    return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + (c - first));
                }
            }

            return 0;
        }

        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(t[6..]);
        for (int s = 0; s < segX2; s += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(14 + s)..]);
            if (c > end)
            {
                continue;
            }

            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(16 + segX2 + s)..]);
            if (c < start)
            {
                return 0;
            }

            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(16 + (2 * segX2) + s)..]);
            int rangeAt = 16 + (3 * segX2) + s;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[rangeAt..]);
            if (rangeOffset == 0)
            {
                return (c + delta) & 0xFFFF;
            }

            int glyph = BinaryPrimitives.ReadUInt16BigEndian(t[(rangeAt + rangeOffset + (2 * (c - start)))..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static bool TryParse(string path, out byte[]? data, out int lineUnits, out int hmtx, out int metricCount, out int cmap, out bool cmapIs12)
    {
        data = null;
        lineUnits = hmtx = metricCount = cmap = 0;
        cmapIs12 = false;
        try
        {
            byte[] d = File.ReadAllBytes(path);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(4));
            int head = -1, hhea = -1, cmapTable = -1;
            hmtx = -1;
            for (int i = 0; i < tables; i++)
            {
                ReadOnlySpan<byte> record = d.AsSpan(12 + (i * 16), 16);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                switch (System.Text.Encoding.ASCII.GetString(record[..4]))
                {
                    case "head": head = offset; break;
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmapTable = offset; break;
                }
            }

            if (head < 0 || hhea < 0 || hmtx < 0 || cmapTable < 0)
            {
                return false;
            }

            lineUnits = BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(hhea + 6));
            metricCount = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(hhea + 34));
            cmap = FindCmap(d, cmapTable, out cmapIs12);
            data = d;
            return lineUnits > 0 && metricCount > 0 && cmap >= 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>The Unicode subtable: a full-range format 12 if there is one, else a BMP format 4.</summary>
    private static int FindCmap(byte[] d, int table, out bool is12)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(table + 2));
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = d.AsSpan(table + 4 + (i * 8), 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int at = table + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
            if (platform is 0 or 3)
            {
                if (format == 12)
                {
                    format12 = at;
                }
                else if (format == 4)
                {
                    format4 = at;
                }
            }
        }

        is12 = format12 >= 0;
        return is12 ? format12 : format4;
    }
}
