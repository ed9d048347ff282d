using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>Beside a <see cref="LevelBlock"/>: the block picks its tiles when it starts and again whenever a switch begins.</summary>
public sealed class LevelBlockDimensionSwitch : Behaviour
{
    private LevelBlock? _block;
    private DimensionState? _state;
    private Action? _onBeginSwitch;

    protected override void Start()
    {
        _block = GetComponent<LevelBlock>();
        if (_block is null)
        {
            Log.Warning($"'{name}' has a block dimension switch but no level block.");
            return;
        }

        _state = DimensionState.Of(world);
        _onBeginSwitch = _block.SwapToCurrentDimension;
        _state.BeginSwitch += _onBeginSwitch;
        _block.SwapToCurrentDimension();
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
        }
    }
}
