namespace Pugshift.Engine.Rendering;

public enum ShaderParameterKind
{
    Float,
    Color,

    /// <summary>An image for a sampler uniform, besides the one being drawn.</summary>
    Texture,
}
