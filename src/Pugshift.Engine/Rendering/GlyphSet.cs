namespace Pugshift.Engine.Rendering;

/// <summary>
/// The code points a font is rasterised for: its starting ranges plus every one the texts drawn
/// with it have asked for. <see cref="Version"/> moves when the set grows, so a backend rebuilds its
/// atlas only then; asking again for known code points allocates nothing.
/// </summary>
internal sealed class GlyphSet
{
    private readonly HashSet<int> _codepoints = [];
    private int[] _sorted = [];
    private int _sortedVersion = -1;

    public GlyphSet(IReadOnlyList<GlyphRange> ranges)
    {
        foreach (GlyphRange range in ranges)
        {
            for (int c = range.First; c <= range.Last; c++)
            {
                _codepoints.Add(c);
            }
        }
    }

    public int Version { get; private set; }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds the code point; false when it was already in the set.</summary>
    public bool Add(int codepoint)
    {
        if (!_codepoints.Add(codepoint))
        {
            return false;
        }

        Version++;
        return true;
    }

    /// <summary>The set in ascending order, rebuilt only after it grew.</summary>
    public int[] Sorted()
    {
        if (_sortedVersion != Version)
        {
            _sorted = [.. _codepoints];
            Array.Sort(_sorted);
            _sortedVersion = Version;
        }

        return _sorted;
    }
}
