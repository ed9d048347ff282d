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
    private readonly List<LevelTileDimensionSwitch> _markers = [];
    private DimensionState? _state;
    private Action? _onBeginSwitch;
    private WorldDimension _shown = WorldDimension.A;

    public IReadOnlyList<LevelBlock> Blocks => _blocks;

    protected override void Start()
    {
        foreach (LevelTileDimensionSwitch marker in GetComponentsInChildren<LevelTileDimensionSwitch>(includeInactive: true))
        {
            if (marker.GetComponent<LevelBlock>() is { } block)
            {
                _blocks.Add(block);
                _markers.Add(marker);
                marker.Floor = this;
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

    /// <summary>A block back on (into the camera's view, or streamed in) takes the dimension it missed while off.</summary>
    internal void CatchUp(LevelTileDimensionSwitch marker)
    {
        if (marker.Shown != _shown && marker.GetComponent<LevelBlock>() is { } block)
        {
            marker.Shown = _shown;
            block.ShowDimension(_shown);
        }
    }

    /// <summary>Only the blocks that are on take it now: a long level's others would make every switch cost its length.</summary>
    private void Show(WorldDimension dimension)
    {
        _shown = dimension;
        for (int i = 0; i < _blocks.Count; i++)
        {
            if (_markers[i].isActiveAndEnabled || _markers[i].Shown is null)
            {
                _markers[i].Shown = dimension;
                _blocks[i].ShowDimension(dimension);
            }
        }
    }
}
