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

    protected abstract void Refresh(T target);

    protected override void Start()
    {
        if (GetComponent<T>() is not { } target)
        {
            Log.Warning($"'{name}' has a {GetType().Name} but no {typeof(T).Name}.");
            return;
        }

        _state = DimensionState.Of(world);
        _onBeginSwitch = () => Refresh(target);
        _state.BeginSwitch += _onBeginSwitch;
        Refresh(target);
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
        }
    }
}
