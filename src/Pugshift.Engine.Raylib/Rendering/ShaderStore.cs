/*
 * Loads fragment shaders by name and keeps the result, good or bad, until Dispose. Get looks in
 * the cache first; on a miss Load checks the name, finds the file, lets Expand paste in the
 * includes and compiles the text. Each step that fails logs a warning and yields null, which
 * callers have to take as no shader.
 */
using System.Text;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Screen-effect shaders by name, from <c>content/shaders/NAME.fs</c>, with their uniform
/// locations cached. A missing or failing shader warns once and the effect passes the picture through.
/// A line <c>#include "OTHER.fs"</c> takes in another shader of the folder (its <c>#version</c>
/// line dropped), so a variant is its defines and one include rather than a second copy.
/// </summary>
internal sealed class ShaderStore : IDisposable
{
    /// <summary>
    /// A null value records a failed load, so the file is not read again and the warning is not
    /// repeated on each frame that asks for it.
    /// </summary>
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
        // The name becomes part of a file path, so separators and parent steps are refused to keep
        // the lookup within the shaders folder.
        if (name.Contains('/') || name.Contains('\\') || name.Contains(".."))
        {
            Log.Warning($"Screen effect '{name}' is not a shader name; the effect is skipped.");
            return null;
        }

        // An unresolved path is replaced by the bare name, which gives the warning below something
        // to show.
        string path = ContentRoot.ResolveFile($"shaders/{name}.fs") ?? name;
        if (!File.Exists(path))
        {
            Log.Warning($"Shader '{path}' does not exist; the '{name}' effect is skipped.");
            return null;
        }

        string? code = Expand(path, name);
        if (code is null)
        {
            return null;
        }

        // A null vertex shader makes raylib use its default one, so the fragment code has to match
        // that one's outputs.
        Raylib_cs.Shader shader = Rl.LoadShaderFromMemory(null, code);
        // When compiling fails raylib can hand back its default shader, so an id other than 0 is
        // not enough to prove success.
        if (shader.Id == 0 || shader.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"Shader '{path}' did not compile; the '{name}' effect is skipped.");
            return null;
        }

        return new LoadedShader(shader);
    }

    /// <summary>
    /// Goes one level deep: lines of an included file are copied as they are, so an include
    /// directive inside it is not expanded. Returns null after warning when an include cannot be
    /// found.
    /// </summary>
    private static string? Expand(string path, string name)
    {
        var code = new StringBuilder();
        foreach (string line in File.ReadLines(path))
        {
            string trimmed = line.Trim();
            if (!trimmed.StartsWith(IncludeDirective, StringComparison.Ordinal))
            {
                code.AppendLine(line);
                continue;
            }

            // The line #include "blur.fs" leaves blur.fs once the directive, spaces and quotes are
            // cut off.
            string included = trimmed[IncludeDirective.Length..].Trim().Trim('"');
            string? includedPath = IsPlainFileName(included) ? ContentRoot.ResolveFile($"shaders/{included}") : null;
            if (includedPath is null || !File.Exists(includedPath))
            {
                Log.Warning($"Shader '{path}' includes '{included}', which is not a shader of the folder; the '{name}' effect is skipped.");
                return null;
            }

            foreach (string part in File.ReadLines(includedPath))
            {
                // GLSL wants the version line ahead of the other code, so only the including file
                // may supply it.
                if (!part.TrimStart().StartsWith("#version", StringComparison.Ordinal))
                {
                    code.AppendLine(part);
                }
            }
        }

        return code.ToString();
    }

    private static bool IsPlainFileName(string file) =>
        file.EndsWith(".fs", StringComparison.Ordinal) && file.IndexOfAny(['/', '\\']) < 0 && !file.Contains("..", StringComparison.Ordinal);

    private const string IncludeDirective = "#include";
}
