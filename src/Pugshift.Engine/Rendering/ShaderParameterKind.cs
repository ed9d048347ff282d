namespace Pugshift.Engine.Rendering;

public enum ShaderParameterKind
{
    Float,
    Color,
}
