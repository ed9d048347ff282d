namespace Pugshift.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured quad with four free corners (rotation, scale and flips are in the corners).</summary>
    Quad,

    /// <summary>Connected line segments through <see cref="DrawCommand.PointCount"/> points.</summary>
    LineStrip,

    /// <summary>A string in a font, anchored at a point.</summary>
    Text,

    /// <summary>Later commands of the pass are clipped to <see cref="DrawCommand.Source"/> (target pixels); see <see cref="DrawList.PushClip"/>.</summary>
    Clip,

    /// <summary>A textured quad whose corners each carry their own texture point (fills, slices); the four are in <see cref="DrawList.Points"/>.</summary>
    MappedQuad,

    /// <summary>Later commands of the pass draw with <see cref="DrawCommand.Material"/> (null: the plain shader again).</summary>
    Material,
}
