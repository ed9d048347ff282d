using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// What a slot draws: a textured quad placed in its bone's space, tinted by <see cref="Color"/>.
/// Images and generated shapes (a white square or disc tinted) are both attachments.
/// </summary>
public sealed class Attachment
{
    public Attachment(string name, Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
        Source = source;
        TopLeft = topLeft;
        TopRight = topRight;
        BottomRight = bottomRight;
        BottomLeft = bottomLeft;
        Color = color;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The part of the texture in pixels from its top-left, as the draw list takes it.</summary>
    public Rect Source { get; }

    /// <summary>Corners of the quad in the bone's space.</summary>
    public Vector2 TopLeft { get; }

    public Vector2 TopRight { get; }

    public Vector2 BottomRight { get; }

    public Vector2 BottomLeft { get; }

    public Color Color { get; }

    /// <summary>
    /// A quad of <paramref name="width"/> by <paramref name="height"/> centred at (x, y) in the bone's
    /// space and turned by <paramref name="rotation"/> degrees about that centre.
    /// </summary>
    public static Attachment Quad(string name, Texture texture, Rect source, float x, float y, float rotation, float width, float height, Color color)
    {
        Matrix3x2 place = Matrix3x2.CreateRotation(rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(x, y);
        float hw = width * 0.5f, hh = height * 0.5f;
        return new Attachment(name, texture, source,
            Vector2.Transform(new Vector2(-hw, hh), place),
            Vector2.Transform(new Vector2(hw, hh), place),
            Vector2.Transform(new Vector2(hw, -hh), place),
            Vector2.Transform(new Vector2(-hw, -hh), place),
            color);
    }
}
