using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Dimensions;

/// <summary>
/// The world's dimension: which one is current, whether a switch freeze is under way, and a
/// level object's request for a switch. The dimension switch writes it; everything that depends
/// on the dimension reads it and listens to its events. One per world, made on first use, so it
/// outlives scene loads while a fresh world starts in <see cref="WorldDimension.Neutral"/> with
/// no listeners.
/// </summary>
public sealed class DimensionState
{
    public WorldDimension Dimension { get; private set; } = WorldDimension.Neutral;

    /// <summary>A switch freeze is under way: the pug is held still and the camera zooms.</summary>
    public bool Switching { get; private set; }

    /// <summary>A level object has asked for a switch that has not been carried out yet.</summary>
    public bool SwitchRequested { get; private set; }

    /// <summary>How many switches have begun: a look switched off meanwhile knows on its return whether it missed one.</summary>
    public int SwitchesBegun { get; private set; }

    /// <summary>A switch begins; the new dimension is already current.</summary>
    public event Action? BeginSwitch;

    public event Action? EndSwitch;

    /// <summary>Raised whenever the current dimension changes, and at every respawn even when it stays A.</summary>
    public event Action<WorldDimension>? DimensionChanged;

    /// <summary>The state of <paramref name="world"/>, made there the first time it is asked for.</summary>
    public static DimensionState Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new DimensionState());

    /// <summary>A level object (portal, gate) asks for a switch; the switch carries it out at its next step.</summary>
    public void RequestSwitch() => SwitchRequested = true;

    /// <summary>Takes the pending request, if there is one.</summary>
    internal bool TakeSwitchRequest()
    {
        bool requested = SwitchRequested;
        SwitchRequested = false;
        return requested;
    }

    /// <summary>Makes <paramref name="dimension"/> current, announcing it only when it is a change.</summary>
    internal void ChangeTo(WorldDimension dimension)
    {
        if (Dimension != dimension)
        {
            Announce(dimension);
        }
    }

    /// <summary>
    /// Makes <paramref name="dimension"/> current and announces it even when it already was, so every
    /// look is applied again; a gallery shows a dimension this way, without a switch.
    /// </summary>
    public void Announce(WorldDimension dimension)
    {
        Dimension = dimension;
        DimensionChanged?.Invoke(dimension);
    }

    /// <summary>A switch begins: the freeze is under way and <paramref name="dimension"/> current before anyone hears of the switch.</summary>
    internal void BeginSwitchTo(WorldDimension dimension)
    {
        Switching = true;
        ChangeTo(dimension);
        SwitchesBegun++;
        BeginSwitch?.Invoke();
    }

    /// <summary>A switch to <paramref name="dimension"/> with no freeze: it begins and ends at once, so a gallery shows what a player sees after a switch.</summary>
    public void SwitchAtOnce(WorldDimension dimension)
    {
        BeginSwitchTo(dimension);
        FinishSwitch();
    }

    /// <summary>The freeze is over, run to its end or cut short by a respawn.</summary>
    internal void FinishSwitch()
    {
        Switching = false;
        EndSwitch?.Invoke();
    }
}
