using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>
/// A connected painted shape of one floor layer, drawn by one tilemap renderer on the same object
/// (its bounds are the renderer's, the box of the block's cells). Its tiles are the renderer's
/// cells; when it starts, its corrupted tiles take the block's dimension and every tile picks.
/// </summary>
public sealed class LevelBlock : Behaviour
{
    private readonly List<LevelTile> _tiles = [];
    private TilemapRenderer? _renderer;

    /// <summary>The dimension whose art the block's corrupted tiles show, A or B.</summary>
    public WorldDimension DimensionType = WorldDimension.A;

    /// <summary>The world's ground pictures; set by whoever builds the block.</summary>
    public TileArt? Art;

    /// <summary>The block's scale x when it started.</summary>
    public float SizeAnimateDefault { get; private set; } = 1f;

    public IReadOnlyList<LevelTile> Tiles => _tiles;

    public TilemapRenderer Renderer => _renderer ??= GetComponent<TilemapRenderer>()
        ?? throw new InvalidOperationException($"The level block '{name}' has no tilemap renderer.");

    public void Add(LevelTile tile) => _tiles.Add(tile);

    /// <summary>Every tile picks its picture again.</summary>
    public void SwapToCurrentDimension()
    {
        if (Art is null)
        {
            return;
        }

        TilemapRenderer tiles = Renderer;
        foreach (LevelTile tile in _tiles)
        {
            tile.Pick(Art, tiles);
        }
    }

    /// <summary>Every tile shows the art of <paramref name="dimension"/> (A or B) from now on.</summary>
    public void ShowDimension(WorldDimension dimension)
    {
        foreach (LevelTile tile in _tiles)
        {
            tile.DimensionType = dimension;
        }

        SwapToCurrentDimension();
    }

    protected override void Start()
    {
        foreach (LevelTile tile in _tiles)
        {
            if (tile.IsCorrupted)
            {
                tile.DimensionType = DimensionType;
            }
        }

        SwapToCurrentDimension();
        SizeAnimateDefault = transform.localScale.X;
    }
}
