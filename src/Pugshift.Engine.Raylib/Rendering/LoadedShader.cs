namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>A compiled effect shader and the locations of the uniforms asked for so far (-1: not declared).</summary>
internal sealed class LoadedShader(Raylib_cs.Shader shader)
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public Raylib_cs.Shader Shader { get; } = shader;

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out int location))
        {
            location = Raylib_cs.Raylib.GetShaderLocation(Shader, uniform);
            _locations[uniform] = location;
        }

        return location;
    }
}
