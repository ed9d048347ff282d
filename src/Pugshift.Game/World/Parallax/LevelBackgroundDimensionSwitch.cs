using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// Beside a <see cref="LevelBackground"/>: it picks again whenever a switch begins, and only then, so the
/// dimension announced again at a respawn leaves the tile as it was.
/// </summary>
public sealed class LevelBackgroundDimensionSwitch : Behaviour
{
    private LevelBackground? _picker;
    private DimensionState? _state;
    private Action? _onBeginSwitch;

    protected override void Start()
    {
        _picker = GetComponent<LevelBackground>();
        if (_picker is null)
        {
            Log.Warning($"'{name}' has a dimension switch for its pictures but no picker.");
            return;
        }

        _state = DimensionState.Of(world);
        _onBeginSwitch = _picker.Pick;
        _state.BeginSwitch += _onBeginSwitch;
        _picker.Pick();
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
        }
    }
}
