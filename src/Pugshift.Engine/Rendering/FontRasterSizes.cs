namespace Pugshift.Engine.Rendering;

/// <summary>
/// The pixel sizes a backend rasterises fonts at; text of another size is scaled from the nearest
/// one at or above it. Shared so that text measured in the engine matches what is drawn.
/// </summary>
public static class FontRasterSizes
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    public static ReadOnlySpan<int> All => Sizes;

    /// <summary>The raster size used for text of <paramref name="pixelSize"/>.</summary>
    public static int For(float pixelSize)
    {
        foreach (int s in Sizes)
        {
            if (s >= pixelSize)
            {
                return s;
            }
        }

        return Sizes[^1];
    }
}
