using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A full-screen shader applied to what the camera on the same object drew, in component order.
/// The shader is <c>content/shaders/NAME.fs</c>; besides the parameters set here, the backend
/// gives it <c>time</c> (seconds) and <c>resolution</c> (viewport pixels) when it declares them.
/// </summary>
public sealed class ScreenEffect : Behaviour
{
    /// <summary>A box blur. Parameter "radius" in pixels.</summary>
    public const string Blur = "Blur";

    [SerializeField]
    private string _shaderName = string.Empty;

    [SerializeField]
    private List<ShaderParameter> _parameters = [];

    [SerializeField]
    private float _sourceScale = 1f;

    public string shaderName
    {
        get => _shaderName;
        set => _shaderName = value ?? string.Empty;
    }

    public IReadOnlyList<ShaderParameter> parameters => _parameters;

    /// <summary>
    /// The share of the view's size the camera draws the picture at for the first effect of its
    /// chain (0.1 to 1): a look that is soft anyway (a video tape) costs a quarter of the pixels at 0.5.
    /// </summary>
    public float sourceScale
    {
        get => _sourceScale;
        set => _sourceScale = Math.Clamp(value, 0.1f, 1f);
    }

    public void SetFloat(string name, float value) => Set(ShaderParameter.Float(name, value));

    public void SetColor(string name, Color color) => Set(ShaderParameter.Colour(name, color));

    /// <summary>A second image for the shader's sampler <paramref name="name"/>; the picture drawn stays <c>texture0</c>.</summary>
    public void SetTexture(string name, Texture texture) => Set(ShaderParameter.Sampler(name, texture));

    public float GetFloat(string name, float fallback = 0f)
    {
        foreach (ShaderParameter p in _parameters)
        {
            if (p.Name == name && p.Kind == ShaderParameterKind.Float)
            {
                return p.Value;
            }
        }

        return fallback;
    }

    private void Set(ShaderParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name == parameter.Name)
            {
                _parameters[i] = parameter;
                return;
            }
        }

        _parameters.Add(parameter);
    }
}
