namespace Pugshift.Engine.Rendering;

/// <summary>An inclusive range of Unicode code points a font must be able to draw.</summary>
public readonly record struct GlyphRange(int First, int Last)
{
    /// <summary>Latin with its accents (Latin-1, Extended A and B), Cyrillic, and common punctuation.</summary>
    public static IReadOnlyList<GlyphRange> European { get; } =
    [
        new(0x0020, 0x007E),
        new(0x00A0, 0x024F),
        new(0x0400, 0x04FF),
        new(0x2010, 0x2027),
        new(0x2030, 0x203A),
        new(0x20AC, 0x20AC),
        new(0x2122, 0x2122),
    ];

    /// <summary>Printable ASCII: the start of a font whose other characters come with its texts.</summary>
    public static IReadOnlyList<GlyphRange> Ascii { get; } = [new(0x0020, 0x007E)];

    public int Count => Last - First + 1;
}
