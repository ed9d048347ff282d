using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>White textures for generated art and particles, tinted when drawn: a square and a disc with a soft rim.</summary>
public sealed class ShapeTextures
{
    private const int DiscSize = 64;

    private ShapeTextures()
    {
        var white = new Color[4 * 4];
        Array.Fill(white, Color.White);
        Rect = new Texture2D(4, 4, white, "shape-rect");
        Ellipse = new Texture2D(DiscSize, DiscSize, Disc(DiscSize, hardness: 0.9f), "shape-ellipse");
        SoftDisc = new Texture2D(DiscSize, DiscSize, Disc(DiscSize, hardness: 0f), "shape-soft-disc");
    }

    /// <summary>The current world's set (textures belong to one world, as the GPU copies do).</summary>
    public static ShapeTextures Current => AnimationWorld.Current.Shapes;

    public Texture2D Rect { get; }

    /// <summary>A disc filling the texture, anti-aliased at the edge.</summary>
    public Texture2D Ellipse { get; }

    /// <summary>A disc fading from the centre out, for dust and glows.</summary>
    public Texture2D SoftDisc { get; }

    internal static ShapeTextures Create() => new();

    /// <summary>The texture of a shape named in a character file; null for an unknown name.</summary>
    public Texture2D? Find(string shape) => shape switch
    {
        "rect" => Rect,
        "ellipse" => Ellipse,
        "softDisc" => SoftDisc,
        _ => null,
    };

    /// <summary>Alpha 1 inside, 0 outside; <paramref name="hardness"/> is the part of the radius that is fully opaque.</summary>
    private static Color[] Disc(int size, float hardness)
    {
        var pixels = new Color[size * size];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float alpha = hardness >= 1f ? (d <= 1f ? 1f : 0f) : Math.Clamp((1f - d) / (1f - hardness), 0f, 1f);
                if (hardness <= 0f)
                {
                    alpha *= alpha;
                }

                pixels[(y * size) + x] = new Color(1f, 1f, 1f, alpha);
            }
        }

        return pixels;
    }
}
