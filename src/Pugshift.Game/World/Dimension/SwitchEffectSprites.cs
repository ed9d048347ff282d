using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Dimension;

/// <summary>The switch effect's white shapes (tinted per dimension when drawn).</summary>
internal static class SwitchEffectSprites
{
    private const int Side = 64;

    /// <summary>A thin ring with soft edges, <paramref name="diameter"/> units across.</summary>
    public static Sprite Ring(float diameter) => Radial(diameter, r => Math.Max(0f, 1f - (MathF.Abs(r - 0.85f) / 0.12f)));

    /// <summary>A disc bright in the middle and fading to nothing at its rim.</summary>
    public static Sprite Glow(float diameter) => Radial(diameter, r => r >= 1f ? 0f : (1f - r) * (1f - r));

    private static Sprite Radial(float diameter, Func<float, float> alphaAtRadius)
    {
        var pixels = new Color[Side * Side];
        const float half = (Side - 1) / 2f;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float r = MathF.Sqrt(((x - half) * (x - half)) + ((y - half) * (y - half))) / half;
                pixels[(y * Side) + x] = Color.White.WithAlpha(alphaAtRadius(r));
            }
        }

        var texture = new Texture2D(Side, Side, pixels, "switch-effect");
        return Sprite.Create(texture, new Rect(0, 0, Side, Side), new Vector2(0.5f, 0.5f), Side / diameter);
    }
}
