using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Tiles;

/// <summary>
/// One painted cell of a <see cref="LevelBlock"/>: where it sits in the block's tilemap, its shape
/// in each dimension's art (and so its category and type) and the dimension whose art it shows. It
/// has no object of its own; picking puts its picture into the block's renderer.
/// </summary>
/// <param name="shapeA">The shape it shows in A's art, among the ground solid in A.</param>
/// <param name="shapeB">The shape it shows in B's art, among the ground solid in B.</param>
public sealed class LevelTile(int column, int row, TileShape shapeA, TileShape shapeB)
{
    /// <summary>The cell in the block's tilemap, row 0 at the bottom.</summary>
    public int Column { get; } = column;

    public int Row { get; } = row;

    /// <summary>The shape of the art it shows now.</summary>
    public TileShape Shape => DimensionType == WorldDimension.B ? shapeB : shapeA;

    public TileCategory Category => Shape.Category;

    public TileType Type => Shape.Type;

    /// <summary>Whose art the tile shows, A or B.</summary>
    public WorldDimension DimensionType { get; set; } = WorldDimension.A;

    /// <summary>The tile takes its block's dimension when the block starts.</summary>
    public bool IsCorrupted { get; set; }

    /// <summary>Puts the picture of its shape in its dimension into <paramref name="tiles"/>, when it is not there already.</summary>
    public void Pick(TileArt art, TilemapRenderer tiles)
    {
        Sprite sprite = art.For(DimensionType, Shape);
        if (!ReferenceEquals(tiles.GetTile(Column, Row), sprite))
        {
            tiles.SetTile(Column, Row, sprite);
        }
    }
}
