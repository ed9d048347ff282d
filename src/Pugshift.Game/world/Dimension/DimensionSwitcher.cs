using Pugshift.Engine.Core;
using Pugshift.Game.Core;

namespace Pugshift.Game.World;

/// <summary>
/// Base of every component whose look or behaviour depends on the dimension. When it starts it
/// listens to <see cref="DimensionSwitch.DimensionChanged"/> (unless <see cref="manualSwitch"/>)
/// and, with <see cref="switchOnStart"/>, applies the current dimension at once.
/// </summary>
public class DimensionSwitcher : Behaviour
{
    /// <summary>The dimension this object belongs to.</summary>
    public WORLD_DIMENSION dimensionType = WORLD_DIMENSION.NEUTRAL;

    /// <summary>Someone else (a parent switcher) passes the dimension on; do not listen.</summary>
    public bool manualSwitch;

    public bool switchOnStart;

    /// <summary>Authored for the level editor's preview; no effect in play.</summary>
    public bool editorVersion;

    private Action<WORLD_DIMENSION>? _listener;

    /// <summary>The world's dimension is now <paramref name="dimension"/>.</summary>
    public virtual void DimensionChanged(WORLD_DIMENSION dimension)
    {
    }

    /// <summary>A becomes B and B becomes A; NEUTRAL stays.</summary>
    public virtual void InvertDimension() => dimensionType = Invert(dimensionType);

    public static WORLD_DIMENSION Invert(WORLD_DIMENSION dimension) => dimension switch
    {
        WORLD_DIMENSION.A => WORLD_DIMENSION.B,
        WORLD_DIMENSION.B => WORLD_DIMENSION.A,
        _ => dimension,
    };

    /// <summary>Runs before the first frame update, once the object's authored fields are set.</summary>
    protected override void Start()
    {
        if (!manualSwitch)
        {
            _listener = DimensionChanged;
            DimensionSwitch.DimensionChanged += _listener;
        }

        if (switchOnStart)
        {
            DimensionChanged(DimensionSwitch.CurrentWorldDimension);
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is not null)
        {
            DimensionSwitch.DimensionChanged -= _listener;
        }
    }
}
