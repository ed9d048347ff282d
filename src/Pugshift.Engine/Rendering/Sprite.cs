using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot and a scale: <see cref="pixelsPerUnit"/> texture pixels
/// make one world unit.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
    }

    public string name { get; set; }

    public Texture texture { get; }

    /// <summary>The part of the texture in pixels, measured from its bottom-left corner.</summary>
    public Rect rect { get; }

    /// <summary>The sprite's origin as a fraction of its rect: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>Local bounds around the pivot, in world units.</summary>
    public Bounds bounds
    {
        get
        {
            Vector2 s = size;
            Vector2 centre = (new Vector2(0.5f, 0.5f) - pivot) * s;
            return new Bounds(new Vector3(centre, 0f), new Vector3(s, 0f));
        }
    }

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        }

        if (texture is Texture2D { isPlaceholder: true })
        {
            // The stand-in for a broken image is small; show it as a square the size the art would have had.
            float side = MathF.Max(rect.Width, rect.Height);
            return new Sprite(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, pixelsPerUnit * texture.width / side, texture.name);
        }

        if (rect.Width <= 0f || rect.Height <= 0f || rect.X < 0f || rect.Y < 0f
            || rect.XMax > texture.width || rect.YMax > texture.height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The sprite rect must lie inside '{texture.name}' ({texture.width}x{texture.height}).");
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit, texture.name);
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"{name} ({rect.Width}x{rect.Height} px)";
}
