using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Dimensions;

/// <summary>
/// Base of every component whose look or behaviour depends on the dimension. When it starts it
/// listens to <see cref="DimensionState.DimensionChanged"/> (unless <see cref="ManualSwitch"/>)
/// and, with <see cref="SwitchOnStart"/>, applies the current dimension at once.
/// </summary>
public class DimensionSwitcher : Behaviour
{
    /// <summary>The dimension this object belongs to.</summary>
    public WorldDimension DimensionType = WorldDimension.Neutral;

    /// <summary>Someone else (a parent switcher) passes the dimension on; do not listen.</summary>
    public bool ManualSwitch;

    public bool SwitchOnStart;

    private DimensionState? _state;
    private Action<WorldDimension>? _listener;

    /// <summary>The world's dimension is now <paramref name="dimension"/>.</summary>
    public virtual void DimensionChanged(WorldDimension dimension)
    {
    }

    /// <summary>A becomes B and B becomes A; NEUTRAL stays.</summary>
    public virtual void InvertDimension() => DimensionType = Invert(DimensionType);

    public static WorldDimension Invert(WorldDimension dimension) => dimension switch
    {
        WorldDimension.A => WorldDimension.B,
        WorldDimension.B => WorldDimension.A,
        _ => dimension,
    };

    /// <summary>Runs before the first frame update, once the object's authored fields are set.</summary>
    protected override void Start()
    {
        _state = DimensionState.Of(world);
        if (!ManualSwitch)
        {
            _listener = DimensionChanged;
            _state.DimensionChanged += _listener;
        }

        if (SwitchOnStart)
        {
            DimensionChanged(_state.Dimension);
        }
    }

    protected override void OnDestroy()
    {
        if (_state is not null && _listener is not null)
        {
            _state.DimensionChanged -= _listener;
        }
    }
}
