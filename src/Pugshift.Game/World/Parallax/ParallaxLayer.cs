using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// One depth of the background: rows of tiles in the background's local space (which rides with
/// the camera). A camera move slides the rows back by <see cref="LayerMoveSpeed"/> of it, and the
/// rows wrap by whole tiles once <see cref="CurrentOffset"/> passes a tile's width. The wrap takes
/// the remainder, so a jump of any size (a respawn) leaves the rows whole in one frame.
/// </summary>
public sealed class ParallaxLayer : Behaviour
{
    public float LayerMoveSpeed;

    public float TileWidth = 1f;

    /// <summary>Makes one more tile under the given parent, when a wider view needs it.</summary>
    public Func<Transform, ParallaxTile>? MakeTile;

    private readonly List<ParallaxRow> _rows = [];
    private float _viewWidth = -1f;
    private bool _toLight = true;

    /// <summary>How far the rows have slid since they were laid, within one tile width either way.</summary>
    public float CurrentOffset { get; private set; }

    public IReadOnlyList<ParallaxRow> ParallaxRows => _rows;

    public ParallaxRow AddRow()
    {
        var row = new ParallaxRow(TileWidth);
        _rows.Add(row);
        return row;
    }

    /// <summary>The camera moved <paramref name="dx"/> local units to the right.</summary>
    public void Move(float dx)
    {
        float delta = -LayerMoveSpeed * dx;
        CurrentOffset += delta;
        foreach (ParallaxRow row in _rows)
        {
            row.Translate(delta);
        }

        if (MathF.Abs(CurrentOffset) > TileWidth)
        {
            int tiles = (int)MathF.Truncate(CurrentOffset / TileWidth);
            CurrentOffset -= tiles * TileWidth;
            foreach (ParallaxRow row in _rows)
            {
                row.Shift(-tiles);
            }
        }
    }

    /// <summary>
    /// Keeps every row spanning a view <paramref name="viewWidth"/> local units wide, centred on the
    /// layer: with the offset up to a tile either way, a row needs two tiles more than the view holds.
    /// </summary>
    public void Cover(float viewWidth)
    {
        if (viewWidth == _viewWidth)
        {
            return;
        }

        _viewWidth = viewWidth;
        int needed = (int)MathF.Ceiling(viewWidth / TileWidth) + 2;
        float leftX = (-viewWidth / 2f) - TileWidth + CurrentOffset + (TileWidth / 2f);
        foreach (ParallaxRow row in _rows)
        {
            while (row.Tiles.Count < needed && MakeTile is not null)
            {
                ParallaxTile tile = MakeTile(transform);
                tile.SwitchDimensionImmediately(_toLight);
                row.Append(tile, leftX);
            }

            row.Lay(leftX);
        }
    }

    public void FadeTo(bool toLight)
    {
        _toLight = toLight;
        foreach (ParallaxRow row in _rows)
        {
            row.FadeTo(toLight);
        }
    }

    public void SwitchDimensionImmediately(bool toLight)
    {
        _toLight = toLight;
        foreach (ParallaxRow row in _rows)
        {
            row.SwitchDimensionImmediately(toLight);
        }
    }

    /// <summary>The tile centres of row <paramref name="row"/>, left to right, in world units.</summary>
    public float[] WorldCentres(int row) =>
        [.. _rows[row].Tiles.Select(t => t.transform.position.X).Order()];
}
