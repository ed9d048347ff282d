namespace Pugshift.Engine.Assets.Tiled;

/// <summary>
/// Covers the filled cells of a tile layer with few rectangles: greedily, the widest run of a
/// row first, grown down while the rows below hold the same run. Ground painted as long strips
/// becomes one collider per strip.
/// </summary>
public static class TileRectangles
{
    public static List<CellRect> Cover(TiledLayer layer)
    {
        int w = layer.Width, h = layer.Height;
        var taken = new bool[w * h];
        var result = new List<CellRect>();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (!Free(layer, taken, x, y))
                {
                    continue;
                }

                int width = 1;
                while (x + width < w && Free(layer, taken, x + width, y))
                {
                    width++;
                }

                int height = 1;
                while (y + height < h && RowFree(layer, taken, x, y + height, width))
                {
                    height++;
                }

                for (int dy = 0; dy < height; dy++)
                {
                    Array.Fill(taken, true, ((y + dy) * w) + x, width);
                }

                result.Add(new CellRect(x + layer.StartX, y + layer.StartY, width, height));
            }
        }

        return result;
    }

    private static bool Free(TiledLayer layer, bool[] taken, int x, int y)
    {
        int i = (y * layer.Width) + x;
        return layer.Tiles[i] != 0 && !taken[i];
    }

    private static bool RowFree(TiledLayer layer, bool[] taken, int x, int y, int width)
    {
        for (int i = 0; i < width; i++)
        {
            if (!Free(layer, taken, x + i, y))
            {
                return false;
            }
        }

        return true;
    }
}
