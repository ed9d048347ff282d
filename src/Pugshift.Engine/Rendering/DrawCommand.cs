using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// One drawing call in target pixels (origin top-left, y down), already placed by its camera.
/// Which members mean something depends on <see cref="Kind"/>.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The component that asked for it, so tests can find what a renderer drew.</summary>
    public object? Owner;

    public Color Color;

    /// <summary>Quad: the texture and the part of it in texture pixels (origin top-left).</summary>
    public Texture? Texture;

    public Rect Source;

    /// <summary>Quad: how the texture is sampled past its border for this draw (a scrolled picture repeats).</summary>
    public TextureWrap Wrap;

    /// <summary>Quad: where each corner of <see cref="Source"/> lands (a flip swaps them).</summary>
    public Vector2 TopLeft;

    public Vector2 TopRight;

    public Vector2 BottomRight;

    public Vector2 BottomLeft;

    /// <summary>Line strip: its points in <see cref="DrawList.Points"/> and its width in pixels.</summary>
    public int FirstPoint;

    public int PointCount;

    public float Width;

    /// <summary>Text: font, string, anchor point, pixel size of a line, clockwise degrees on screen.</summary>
    public Font? Font;

    public string? Text;

    public Vector2 Position;

    public float Size;

    public float Rotation;

    public TextAnchor Anchor;

    /// <summary>Material: the shader and named values later commands draw with.</summary>
    public Material? Material;
}
