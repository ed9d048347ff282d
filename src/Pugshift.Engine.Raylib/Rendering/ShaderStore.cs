using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Screen-effect shaders by name, from <c>content/shaders/NAME.fs</c>, with their uniform
/// locations cached. A missing or failing shader warns once and the effect passes the picture through.
/// </summary>
internal sealed class ShaderStore : IDisposable
{
    private readonly Dictionary<string, LoadedShader?> _byName = new(StringComparer.Ordinal);

    public LoadedShader? Get(string name)
    {
        if (_byName.TryGetValue(name, out LoadedShader? shader))
        {
            return shader;
        }

        shader = Load(name);
        _byName[name] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (LoadedShader? s in _byName.Values)
        {
            if (s is not null)
            {
                Rl.UnloadShader(s.Shader);
            }
        }

        _byName.Clear();
    }

    private static unsafe LoadedShader? Load(string name)
    {
        if (name.Contains('/') || name.Contains('\\') || name.Contains(".."))
        {
            Log.Warning($"Screen effect '{name}' is not a shader name; the effect is skipped.");
            return null;
        }

        string path = ContentFiles.Resolve($"shaders/{name}.fs");
        if (!File.Exists(path))
        {
            Log.Warning($"Shader '{path}' does not exist; the '{name}' effect is skipped.");
            return null;
        }

        Raylib_cs.Shader shader = Rl.LoadShader(null, path);
        if (shader.Id == 0 || shader.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"Shader '{path}' did not compile; the '{name}' effect is skipped.");
            return null;
        }

        return new LoadedShader(shader);
    }
}
