using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>A named uniform of a screen effect: a float or a colour.</summary>
public readonly record struct ShaderParameter(string Name, ShaderParameterKind Kind, float Value, Color Color)
{
    public static ShaderParameter Float(string name, float value) => new(name, ShaderParameterKind.Float, value, default);

    public static ShaderParameter Colour(string name, Color color) => new(name, ShaderParameterKind.Color, 0f, color);
}
