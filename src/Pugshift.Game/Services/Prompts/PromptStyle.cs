/*
 * Supplies fixed colours, a generated rounded sprite and a bold font to the code that builds the
 * prompts. Current gives one shared instance, so the texture is drawn and the font loaded on first
 * use only. Box is the base step: it makes a parented rectangle, and Text puts a text element on
 * one that fills its parent. Panel needs an instance because it uses the shared sprite, tinting
 * its white pixels with the given colour.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// The look shared by the prompt box and the loading overlay: colours, the rounded panel sprite
/// and the fonts, made once per world, plus the few building steps both use.
/// </summary>
public sealed class PromptStyle
{
    public static readonly Color Overlay = new(0.02f, 0.03f, 0.07f, 0.6f);
    public static readonly Color Card = new(0.96f, 0.95f, 0.9f);
    public static readonly Color CardInk = new(0.12f, 0.12f, 0.2f);
    public static readonly Color MessageInk = new(0.22f, 0.23f, 0.32f);
    public static readonly Color Night = new(0.13f, 0.16f, 0.26f, 0.95f);
    public static readonly Color Ink = new(0.95f, 0.96f, 1f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f);
    public static readonly Color Teal = new(0.2f, 0.75f, 0.7f);
    public static readonly Color ButtonInk = new(0.1f, 0.1f, 0.15f);

    private const int SpriteSize = 64;
    private const float CornerRadius = 18f;

    public PromptStyle()
    {
        Rounded = Sprite.Create(RoundedTexture(SpriteSize, CornerRadius), 100f);
        Bold = Font.Load("fonts/DejaVuSans-Bold.ttf");
    }

    public Sprite Rounded { get; }

    public Font Bold { get; }

    /// <summary>The world's style, made on first use.</summary>
    public static PromptStyle Current => EngineRuntime.Current.Services.GetOrAdd(static () => new PromptStyle());

    /// <summary>
    /// Equal anchors make size the box's own size, as for the 700 by 150 loading card; anchors from
    /// zero to one make it a difference from the parent's size, so zero fills the parent.
    /// </summary>
    public static RectTransform Box(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static TextElement Text(RectTransform parent, float size, Color colour, Font? font = null)
    {
        RectTransform rect = Box("Text", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        TextElement text = rect.gameObject.AddComponent<TextElement>();
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = colour;
        // Lets pointer events pass through the text to the button or panel behind it.
        text.raycastTarget = false;
        if (font is not null)
        {
            text.font = font;
        }

        return text;
    }

    /// <summary>A rounded panel image on the object, stretched by its borders.</summary>
    public Image Panel(GameObject target, Color colour)
    {
        Image image = target.AddComponent<Image>();
        image.sprite = Rounded;
        image.type = ImageType.Sliced;
        // The border of 20 pixels holds the whole 18 pixel curve, so only the middle 24 of the 64
        // pixels stretch and the corners keep their shape.
        image.border = new Vector4(CornerRadius + 2f);
        image.color = colour;
        return image;
    }

    /// <summary>A white square with round corners and a soft edge, for sliced panels and buttons.</summary>
    private static Texture2D RoundedTexture(int size, float radius)
    {
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // The nearest point of the inner square from 18 to 46; pixels inside it are their
                // own nearest point, giving distance 0.
                float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Opacity falls from 1 at distance 17.5 to 0 at 18.5: the middle of a side, at
                // 17.5, stays solid, while the corner pixel, at about 24.7, is clear.
                pixels[(y * size) + x] = Color.White.WithAlpha(Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
        }

        return new Texture2D(size, size, pixels, "prompt panel");
    }
}
