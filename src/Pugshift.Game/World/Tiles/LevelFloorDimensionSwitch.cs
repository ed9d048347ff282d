using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>
/// On a floor that both dimensions share: its marked blocks show A's art when it starts (every
/// attempt begins in A, while the world may still be in the dimension the last level ended in)
/// and the art of the dimension the world is in whenever a switch begins, never at a plain change
/// of dimension (a respawn's reset leaves the ground as it was). Outside A and B they keep their art.
/// </summary>
public sealed class LevelFloorDimensionSwitch : Behaviour
{
    private readonly List<LevelBlock> _blocks = [];
    private DimensionState? _state;
    private Action? _onBeginSwitch;

    public IReadOnlyList<LevelBlock> Blocks => _blocks;

    protected override void Start()
    {
        foreach (LevelTileDimensionSwitch marker in GetComponentsInChildren<LevelTileDimensionSwitch>(includeInactive: true))
        {
            if (marker.GetComponent<LevelBlock>() is { } block)
            {
                _blocks.Add(block);
            }
        }

        _state = DimensionState.Of(world);
        _onBeginSwitch = ShowWorldDimension;
        _state.BeginSwitch += _onBeginSwitch;
        Show(WorldDimension.A);
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= _onBeginSwitch;
        }
    }

    private void ShowWorldDimension()
    {
        if (_state!.Dimension is WorldDimension.A or WorldDimension.B)
        {
            Show(_state.Dimension);
        }
    }

    private void Show(WorldDimension dimension)
    {
        foreach (LevelBlock block in _blocks)
        {
            block.ShowDimension(dimension);
        }
    }
}
