namespace Pugshift.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured quad with four free corners (rotation, scale and flips are in the corners).</summary>
    Quad,

    /// <summary>Connected line segments through <see cref="DrawCommand.PointCount"/> points.</summary>
    LineStrip,

    /// <summary>A string in a font, anchored at a point.</summary>
    Text,
}
