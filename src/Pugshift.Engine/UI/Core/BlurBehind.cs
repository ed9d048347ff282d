using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// The hook for menus that blur the game behind them: while any blur-behind is enabled in the
/// world, the camera's blur effect (<see cref="ScreenEffect.Blur"/>) is on; when the last one is
/// disabled it goes off. The camera is the main camera unless set.
/// </summary>
public sealed class BlurBehind : Behaviour
{
    public const float DefaultRadius = 6f;

    [SerializeField]
    private float _radius = DefaultRadius;

    private Camera? _camera;

    public float radius
    {
        get => _radius;
        set => _radius = Math.Max(0f, value);
    }

    /// <summary>The camera blurred (the main camera when not set).</summary>
    public Camera? targetCamera
    {
        get => _camera;
        set => _camera = value;
    }

    /// <summary>True while some blur-behind of the current world is on.</summary>
    public static bool isBlurring => Active.Count > 0;

    private static List<BlurBehind> Active => EngineRuntime.Current.Services.GetOrAdd(static () => new BlurHolders()).List;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        if (Effect(create: true) is { } effect)
        {
            effect.SetFloat("radius", _radius);
            effect.enabled = true;
        }
    }

    protected internal override void OnDisable()
    {
        List<BlurBehind> active = Active;
        active.Remove(this);
        if (active.Count == 0 && Effect(create: false) is { } effect)
        {
            effect.enabled = false;
        }
    }

    private ScreenEffect? Effect(bool create)
    {
        Camera? camera = _camera ?? Camera.main;
        if (camera == null)
        {
            return null;
        }

        foreach (ScreenEffect e in camera.gameObject.GetComponents<ScreenEffect>())
        {
            if (e.shaderName == ScreenEffect.Blur)
            {
                return e;
            }
        }

        if (!create)
        {
            return null;
        }

        ScreenEffect added = camera.gameObject.AddComponent<ScreenEffect>();
        added.shaderName = ScreenEffect.Blur;
        return added;
    }
}
