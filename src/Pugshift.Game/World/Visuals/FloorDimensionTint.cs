using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Visuals;

/// <summary>
/// On a dimension's floor object: its tiles are drawn fully in their own dimension and as faint
/// ghosts in the other, so the player always sees which ground carries the pug and which will
/// after a switch.
/// </summary>
public sealed class FloorDimensionTint : DimensionSwitcher
{
    /// <summary>Alpha of the other dimension's ground.</summary>
    public const float GhostAlpha = 0.3f;

    private TilemapRenderer[] _tiles = [];
    private float[] _authoredAlpha = [];

    public FloorDimensionTint() => SwitchOnStart = true;

    /// <summary>The tiles' alpha factor in <paramref name="world"/>: 1 in its own dimension (and before any is set), the ghost's otherwise.</summary>
    public static float AlphaFor(WorldDimension own, WorldDimension world) =>
        own == WorldDimension.Neutral || world == WorldDimension.Neutral || own == world ? 1f : GhostAlpha;

    public override void DimensionChanged(WorldDimension dimension)
    {
        float factor = AlphaFor(DimensionType, dimension);
        for (int i = 0; i < _tiles.Length; i++)
        {
            _tiles[i].color = _tiles[i].color.WithAlpha(_authoredAlpha[i] * factor);
        }
    }

    /// <summary>The tiles exist by now (the level builder adds their renderer after this component).</summary>
    protected override void Start()
    {
        _tiles = GetComponentsInChildren<TilemapRenderer>(includeInactive: true);
        _authoredAlpha = new float[_tiles.Length];
        for (int i = 0; i < _tiles.Length; i++)
        {
            _authoredAlpha[i] = _tiles[i].color.A;
        }

        base.Start();
    }
}
