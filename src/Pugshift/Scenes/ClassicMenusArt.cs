using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The generated pictures of the classic-menus scene: three studio idents, the level bubble,
/// the slider's end caps in their normal and selected looks, the level cursor and the star.
/// Each is painted from a shape test in unit space (-0.5..0.5), four by four samples a pixel.
/// </summary>
internal static class ClassicMenusArt
{
    public static readonly Color Navy = new(0.07f, 0.08f, 0.13f);
    public static readonly Color Night = new(0.13f, 0.16f, 0.26f, 0.95f);
    public static readonly Color Ink = new(0.95f, 0.96f, 1f);
    public static readonly Color Muted = new(0.62f, 0.68f, 0.82f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f);
    public static readonly Color Teal = new(0.2f, 0.75f, 0.7f);
    public static readonly Color Cream = new(0.96f, 0.95f, 0.9f);

    private const int Samples = 4;

    /// <summary>A paw print on a warm disc.</summary>
    public static Sprite PawIdent() => Paint("ident paw", 256, p =>
    {
        if (Ellipse(p, new Vector2(0f, -0.09f), new Vector2(0.17f, 0.14f)) || Circle(p, new Vector2(-0.17f, 0.1f), 0.07f) || Circle(p, new Vector2(0.17f, 0.1f), 0.07f)
            || Circle(p, new Vector2(-0.07f, 0.2f), 0.07f) || Circle(p, new Vector2(0.07f, 0.2f), 0.07f))
        {
            return Navy;
        }

        return Circle(p, Vector2.Zero, 0.46f) ? Accent : null;
    });

    /// <summary>Two overlapping rounded squares, the two dimensions, cream where they meet.</summary>
    public static Sprite WorldsIdent() => Paint("ident worlds", 256, p =>
    {
        bool a = RoundedSquare(p, new Vector2(-0.1f, 0.1f), 0.27f, 0.06f), b = RoundedSquare(p, new Vector2(0.1f, -0.1f), 0.27f, 0.06f);
        return a && b ? Cream : a ? Teal : b ? Accent : null;
    });

    /// <summary>A ring of alternating dots around a core, the engine's mark.</summary>
    public static Sprite EngineIdent() => Paint("ident engine", 256, p =>
    {
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            if (Circle(p, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.38f, 0.06f))
            {
                return i % 2 == 0 ? Teal : Accent;
            }
        }

        float r = p.Length();
        return r < 0.15f ? Accent : r is > 0.22f and < 0.26f ? Teal : null;
    });

    /// <summary>A white disc; its transparent corners let presses through.</summary>
    public static Sprite Disc() => Paint("disc", 128, p => Circle(p, Vector2.Zero, 0.48f) ? Color.White : null);

    /// <summary>A round cap with a minus or plus sign cut in.</summary>
    public static Sprite Cap(bool plus, Color fill) => Paint(plus ? "cap plus" : "cap minus", 96, p =>
    {
        bool bar = MathF.Abs(p.Y) < 0.05f && MathF.Abs(p.X) < 0.22f;
        bool post = plus && MathF.Abs(p.X) < 0.05f && MathF.Abs(p.Y) < 0.22f;
        return bar || post ? Navy : Circle(p, Vector2.Zero, 0.46f) ? fill : null;
    });

    /// <summary>An upward-pointing triangle that marks the chosen level.</summary>
    public static Sprite Cursor() => Paint("cursor", 96, p =>
        p.Y > -0.35f && p.Y < 0.35f && MathF.Abs(p.X) < (0.35f - p.Y) * 0.6f ? Color.White : null);

    /// <summary>A four-pointed star.</summary>
    public static Sprite Star() => Paint("star", 96, p =>
        MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y)) < 0.66f ? Color.White : null);

    private static bool Circle(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) < radius * radius;

    private static bool Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        Vector2 d = (p - centre) / radii;
        return d.LengthSquared() < 1f;
    }

    private static bool RoundedSquare(Vector2 p, Vector2 centre, float half, float corner)
    {
        Vector2 d = Vector2.Abs(p - centre) - new Vector2(half - corner);
        return Vector2.Max(d, Vector2.Zero).Length() < corner;
    }

    private static Sprite Paint(string name, int size, Func<Vector2, Color?> shade)
    {
        // Rows run top to bottom, so y goes down the picture and p.Y up it.
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2(((x + ((sx + 0.5f) / Samples)) / size) - 0.5f, 0.5f - ((y + ((sy + 0.5f) / Samples)) / size));
                        if (shade(p) is { } c)
                        {
                            sum += new Vector4(c.R, c.G, c.B, 1f);
                        }
                    }
                }

                // Colour is the average of the covered samples; alpha is the coverage.
                float coverage = sum.W / (Samples * Samples);
                pixels[(y * size) + x] = sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, coverage) : Color.Clear;
            }
        }

        return Sprite.Create(new Texture2D(size, size, pixels, name), 100f);
    }
}
