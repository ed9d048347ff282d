using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// Puts a dimension's icon on an image, or a plain circle while the catalogue names no icon (or
/// the named one does not load), so the views read the same before the art exists.
/// </summary>
internal static class DimensionIcon
{
    private const int Side = 128;

    /// <summary>Sets the sprite; true when it is the dimension's own icon, false for the plain circle.</summary>
    public static bool Apply(Image image, DimensionConfiguration dimension)
    {
        Sprite? icon = dimension.Icon.Load<Sprite>();
        image.sprite = icon ?? Circle;
        image.preserveAspect = true;
        return icon is not null;
    }

    private static Sprite Circle => EngineRuntime.Current.Services.GetOrAdd(static () => new CircleSprite()).Sprite;

    /// <summary>A white disc with a soft edge, made once per world.</summary>
    private sealed class CircleSprite
    {
        public CircleSprite()
        {
            var pixels = new Color[Side * Side];
            float radius = Side / 2f;
            for (int y = 0; y < Side; y++)
            {
                for (int x = 0; x < Side; x++)
                {
                    float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                    pixels[(y * Side) + x] = Color.White.WithAlpha(Math.Clamp(radius - distance, 0f, 1f));
                }
            }

            Sprite = Sprite.Create(new Texture2D(Side, Side, pixels, "dimension circle"), 100f);
        }

        public Sprite Sprite { get; }
    }
}
