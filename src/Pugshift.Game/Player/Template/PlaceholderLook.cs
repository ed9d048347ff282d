/*
 * Draws small textures pixel by pixel in code and wraps them in centred sprites. Each method
 * chooses the sprite's pixels per unit so that it comes out at the world size asked for.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.Template;

/// <summary>Plain drawn shapes for things whose art does not exist yet.</summary>
public static class PlaceholderLook
{
    private const int Pixels = 16;

    /// <summary>A filled box of the given world size, with a darker outline.</summary>
    public static Sprite Box(Vector2 size, Color fill)
    {
        // The shorter side gets 16 pixels and the longer one as many as keep them square: a size
        // of 2 by 1 gives a unit of 0.0625 and a 32 by 16 texture. Both sides must be above zero.
        float unit = Math.Min(size.X, size.Y) / Pixels;
        int width = Math.Max(1, (int)MathF.Round(size.X / unit));
        int height = Math.Max(1, (int)MathF.Round(size.Y / unit));
        var pixels = new Color[width * height];
        Color edge = new(fill.R * 0.5f, fill.G * 0.5f, fill.B * 0.5f, fill.A);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool border = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                pixels[(y * width) + x] = border ? edge : fill;
            }
        }

        var texture = new Texture2D(width, height, pixels, "box");
        return Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 1f / unit);
    }

    /// <summary>A ring (a portal until the animated one exists).</summary>
    public static Sprite Ring(float diameter, Color colour)
    {
        const int side = 32;
        var pixels = new Color[side * side];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float dx = x - 15.5f, dy = y - 15.5f;
                float r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Opacity peaks at radius 12.25, midway through the band, and falls to about 0.07
                // at both rims, which softens the edges.
                pixels[(y * side) + x] = r is > 9f and < 15.5f ? colour.WithAlpha(1f - (MathF.Abs(r - 12.25f) / 3.5f)) : Color.Clear;
            }
        }

        return Sprite.Create(new Texture2D(side, side, pixels, "ring"), new Rect(0, 0, side, side), new Vector2(0.5f, 0.5f), side / diameter);
    }
}
