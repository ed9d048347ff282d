using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>
/// On a floor that both dimensions share: its marked blocks show the art of the dimension the
/// world is in, set when it starts and again when a switch begins, never at a plain change of
/// dimension (a respawn's reset leaves the ground as it was). Outside A and B they keep their art.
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
        ShowWorldDimension();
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
        WorldDimension dimension = _state!.Dimension;
        if (dimension is not (WorldDimension.A or WorldDimension.B))
        {
            return;
        }

        foreach (LevelBlock block in _blocks)
        {
            block.ShowDimension(dimension);
        }
    }
}
