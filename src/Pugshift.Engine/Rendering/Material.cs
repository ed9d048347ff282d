using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A shader (<c>content/shaders/NAME.fs</c>) with named values, for drawing that needs more than a
/// tint (the locked look of a shop item). A property exists once it has been set; values are
/// passed to the shader as uniforms of the same name, textures to its samplers of that name.
/// </summary>
public sealed class Material
{
    private readonly List<ShaderParameter> _properties = [];

    public Material(string shaderName)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        this.shaderName = shaderName;
    }

    public string shaderName { get; }

    public IReadOnlyList<ShaderParameter> properties => _properties;

    /// <summary>
    /// True when the shader leaves clear every pixel where all its textures are clear (a blend
    /// of pictures, say), so a backend may skip those parts of a quad rather than fill them.
    /// </summary>
    public bool clearWhereTexturesAre { get; set; }

    /// <summary>A copy with the same shader and values, so one image can change without touching others.</summary>
    public Material Clone()
    {
        var copy = new Material(shaderName) { clearWhereTexturesAre = clearWhereTexturesAre };
        copy._properties.AddRange(_properties);
        return copy;
    }

    public bool HasProperty(string name)
    {
        foreach (ShaderParameter p in _properties)
        {
            if (p.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    public void SetFloat(string name, float value) => Set(ShaderParameter.Float(name, value));

    public void SetColor(string name, Color color) => Set(ShaderParameter.Colour(name, color));

    public void SetTexture(string name, Texture texture) => Set(ShaderParameter.Sampler(name, texture));

    public float GetFloat(string name, float fallback = 0f)
    {
        foreach (ShaderParameter p in _properties)
        {
            if (p.Name == name && p.Kind == ShaderParameterKind.Float)
            {
                return p.Value;
            }
        }

        return fallback;
    }

    public Color GetColor(string name, Color fallback = default)
    {
        foreach (ShaderParameter p in _properties)
        {
            if (p.Name == name && p.Kind == ShaderParameterKind.Color)
            {
                return p.Color;
            }
        }

        return fallback;
    }

    public Texture? GetTexture(string name)
    {
        foreach (ShaderParameter p in _properties)
        {
            if (p.Name == name && p.Kind == ShaderParameterKind.Texture)
            {
                return p.Texture;
            }
        }

        return null;
    }

    public override string ToString() => shaderName;

    private void Set(ShaderParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        for (int i = 0; i < _properties.Count; i++)
        {
            if (_properties[i].Name == parameter.Name)
            {
                _properties[i] = parameter;
                return;
            }
        }

        _properties.Add(parameter);
    }
}
