/*
 * TryRead walks the file's table directory, checks that the needed tables exist and keeps the raw
 * bytes with a few offsets into them. GlyphIndex and AdvanceUnits then decode big-endian values
 * straight from those bytes on each call, so no per-glyph map is built. A caller turns a code
 * point into a glyph with the first and passes that to the second for its width. Nothing changes
 * after construction.
 */
using System.Buffers.Binary;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// The tables of a TrueType or OpenType file that text needs without rasterising: the character
/// map (a full-range format 12 subtable if there is one, else a BMP format 4), the horizontal
/// advances and the line height (ascender - descender) in font units.
/// </summary>
internal sealed class FontFile
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly int _cmap;
    /// <summary>
    /// Selects the layout GlyphIndex uses to read the bytes at _cmap.
    /// </summary>
    private readonly bool _cmapIs12;

    private FontFile(byte[] data, int lineUnits, int hmtx, int metricCount, int cmap, bool cmapIs12)
    {
        _data = data;
        LineUnits = lineUnits;
        _hmtx = hmtx;
        _metricCount = metricCount;
        _cmap = cmap;
        _cmapIs12 = cmapIs12;
    }

    public int LineUnits { get; }

    /// <summary>Reads the file; null when it cannot be read or lacks a table text needs.</summary>
    public static FontFile? TryRead(string path)
    {
        try
        {
            byte[] d = File.ReadAllBytes(path);
            // The table count sits at byte 4, and 16-byte records follow from byte 12, each with
            // its tag at 0 and its file offset at 8.
            int tables = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(4));
            int head = -1, hhea = -1, hmtx = -1, cmapTable = -1;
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

            // The head table only has to be present; nothing is read from it.
            if (head < 0 || hhea < 0 || hmtx < 0 || cmapTable < 0)
            {
                return null;
            }

            // Both values are signed and the descender is normally below zero, so 1900 and -500
            // give 2400 units.
            int lineUnits = BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(hhea + 6));
            int metricCount = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(hhea + 34));
            int cmap = FindCmap(d, cmapTable, out bool cmapIs12);
            // A zero metric count is refused because AdvanceUnits would then compute index -1.
            return lineUnits > 0 && metricCount > 0 && cmap >= 0 ? new FontFile(d, lineUnits, hmtx, metricCount, cmap, cmapIs12) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            // Slicing past the end of the data throws an ArgumentException subtype, so a truncated
            // file ends up here as well.
            return null;
        }
    }

    public int AdvanceUnits(int glyph)
    {
        // Only the first _metricCount glyphs have a 4-byte record, and later ones share the last
        // advance. With 3 records, glyph 10 uses index 2, at byte 8.
        int index = Math.Min(glyph, _metricCount - 1);
        return BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(_hmtx + (index * 4)));
    }

    /// <summary>The glyph drawn for the code point; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        ReadOnlySpan<byte> t = _data.AsSpan(_cmap);
        if (_cmapIs12)
        {
            uint groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
            for (int g = 0; g < groups; g++)
            {
                ReadOnlySpan<byte> group = t.Slice(16 + (g * 12), 12);
                uint first = BinaryPrimitives.ReadUInt32BigEndian(group), last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
                if (codepoint >= first && codepoint <= last)
                {
                    // Glyphs run in step with code points inside a group: for 65 to 90 starting at
                    // glyph 36, code point 67 gives 38.
                    return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + (codepoint - first));
                }
            }

            return 0;
        }

        // Format 4 stores 16-bit code points, so higher ones cannot be in it.
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        // This is twice the segment count, the byte length of each parallel array. With 8, end
        // codes start at 14, start codes at 24, deltas at 32 and range offsets at 40.
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(t[6..]);
        for (int s = 0; s < segX2; s += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(14 + s)..]);
            if (codepoint > end)
            {
                continue;
            }

            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(16 + segX2 + s)..]);
            // Segments are sorted by end code, so the first one ending at or after the code point
            // is the only candidate; starting later means a gap.
            if (codepoint < start)
            {
                return 0;
            }

            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(16 + (2 * segX2) + s)..]);
            int rangeAt = 16 + (3 * segX2) + s;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[rangeAt..]);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits as the format requires; code point 65 with delta -29
                // gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts bytes from its own position in the table, hence rangeAt in
            // the sum.
            int glyph = BinaryPrimitives.ReadUInt16BigEndian(t[(rangeAt + rangeOffset + (2 * (codepoint - start)))..]);
            // Zero means no glyph and must stay zero, so the delta is not added to it.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int FindCmap(byte[] d, int table, out bool is12)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(table + 2));
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = d.AsSpan(table + 4 + (i * 8), 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            // Subtable offsets are relative to the start of the cmap table, not of the file.
            int at = table + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
            // Only Unicode (0) and Windows (3) platform subtables are taken; if several share a
            // format, the last one wins.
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
        // Returns -1 when neither format was found, which makes TryRead give null.
        return is12 ? format12 : format4;
    }
}
