using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Dimensions;

/// <summary>
/// Beside a piece of level art (a block, a parallax tile's picker): makes it take its look when it
/// starts and again whenever a switch begins, and only then, so the dimension announced again at
/// a respawn leaves it as it was.
/// </summary>
public abstract class SwitchBeginRefresh<T> : Behaviour
    where T : class
{
    private DimensionState? _state;
    private Action? _onBeginSwitch;
    private T? _target;
    private int _refreshedAt;

    protected abstract void Refresh(T target);

    protected override void Start()
    {
        if (GetComponent<T>() is not { } target)
        {
            Log.Warning($"'{name}' has a {GetType().Name} but no {typeof(T).Name}.");
            return;
        }

        _state = DimensionState.Of(world);
        _target = target;
        _onBeginSwitch = RefreshIfRunning;
        _state.BeginSwitch += _onBeginSwitch;
        RefreshNow();
    }

    /// <summary>A look switched off (away from the camera, or streamed out) takes its look again when it comes back, if a switch began meanwhile.</summary>
    protected override void OnEnable()
    {
        if (_state is not null && _state.SwitchesBegun != _refreshedAt)
        {
            RefreshNow();
        }
    }

    /// <summary>Only the looks that are on do the work of a switch: a long level's others would make every switch cost its length.</summary>
    private void RefreshIfRunning()
    {
        if (isActiveAndEnabled)
        {
            RefreshNow();
        }
    }

    private void RefreshNow()
    {
        _refreshedAt = _state!.SwitchesBegun;
        Refresh(_target!);
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
        }
    }
}
