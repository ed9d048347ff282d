using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>A named uniform of a shader: a float, a colour or a texture for a sampler.</summary>
public readonly record struct ShaderParameter(string Name, ShaderParameterKind Kind, float Value, Color Color, Texture? Texture = null)
{
    public static ShaderParameter Float(string name, float value) => new(name, ShaderParameterKind.Float, value, default);

    public static ShaderParameter Colour(string name, Color color) => new(name, ShaderParameterKind.Color, 0f, color);

    public static ShaderParameter Sampler(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new(name, ShaderParameterKind.Texture, 0f, default, texture);
    }
}
