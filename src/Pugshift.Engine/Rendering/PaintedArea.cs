using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// The part of a picture that has any paint, and cutting a quad down to it. Outside the box
/// every pixel is clear, and a clear pixel changes nothing under alpha blending, so a backend
/// can skip it: a background layer is mostly sky. The box is one pixel wider on each side than
/// the painted pixels, so bilinear filtering at its edge reads only clear pixels beyond it.
/// </summary>
public static class PaintedArea
{
    /// <summary>The painted box of 8-bit RGBA pixels (top row first), in pixels; empty when nothing is painted.</summary>
    public static Rect Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, width * height * 4);
        int top = -1, bottom = -1, left = width, right = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = rgba.Slice(y * width * 4, width * 4);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = first < 0 ? x : first;
                    last = x;
                }
            }

            if (first < 0)
            {
                continue;
            }

            top = top < 0 ? y : top;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }

        if (top < 0)
        {
            return default;
        }

        int x0 = Math.Max(0, left - 1), y0 = Math.Max(0, top - 1);
        int x1 = Math.Min(width, right + 2), y1 = Math.Min(height, bottom + 2);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Cuts a quad to the part of its <paramref name="source"/> rect inside <paramref name="painted"/>,
    /// moving its corners (which map the source's corners, mirrored or turned) with it; false
    /// when none of the source is painted and the quad can be skipped.
    /// </summary>
    public static bool Trim(ref Rect source, Rect painted, ref Vector2 topLeft, ref Vector2 topRight, ref Vector2 bottomRight, ref Vector2 bottomLeft)
    {
        float x0 = MathF.Max(source.X, painted.X), x1 = MathF.Min(source.XMax, painted.XMax);
        float y0 = MathF.Max(source.Y, painted.Y), y1 = MathF.Min(source.YMax, painted.YMax);
        if (x0 >= x1 || y0 >= y1)
        {
            return false;
        }

        if (x0 == source.X && x1 == source.XMax && y0 == source.Y && y1 == source.YMax)
        {
            return true;
        }

        float fx0 = (x0 - source.X) / source.Width, fx1 = (x1 - source.X) / source.Width;
        float fy0 = (y0 - source.Y) / source.Height, fy1 = (y1 - source.Y) / source.Height;
        Vector2 tl = topLeft, tr = topRight, br = bottomRight, bl = bottomLeft;
        Vector2 At(float fx, float fy) => Vector2.Lerp(Vector2.Lerp(tl, tr, fx), Vector2.Lerp(bl, br, fx), fy);
        topLeft = At(fx0, fy0);
        topRight = At(fx1, fy0);
        bottomRight = At(fx1, fy1);
        bottomLeft = At(fx0, fy1);
        source = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public static Rect Union(Rect a, Rect b)
    {
        if (a.Width <= 0f || a.Height <= 0f)
        {
            return b;
        }

        if (b.Width <= 0f || b.Height <= 0f)
        {
            return a;
        }

        return Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
    }
}
