using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// A row of tiles side by side in its layer's local space. Shifting it right carries the left-most
/// tile past the right-most (and left the mirror image), so the row never ends however far the
/// camera goes.
/// </summary>
public sealed class ParallaxRow
{
    private readonly List<ParallaxTile> _tiles = [];
    private readonly float _tileWidth;

    public ParallaxRow(float tileWidth) => _tileWidth = tileWidth;

    public IReadOnlyList<ParallaxTile> Tiles => _tiles;

    public ParallaxTile? LeftMostTile { get; private set; }

    public ParallaxTile? RightMostTile { get; private set; }

    /// <summary>Adds a tile after the right-most one, or at <paramref name="firstX"/> for the first.</summary>
    public void Append(ParallaxTile tile, float firstX)
    {
        float x = RightMostTile is null ? firstX : XOf(RightMostTile) + _tileWidth;
        _tiles.Add(tile);
        SetX(tile, x);
        FindEnds();
    }

    /// <summary>Lays the tiles edge to edge from <paramref name="leftX"/>, the centre of the left-most, keeping their order.</summary>
    public void Lay(float leftX)
    {
        ParallaxTile[] ordered = [.. _tiles.OrderBy(XOf)];
        for (int i = 0; i < ordered.Length; i++)
        {
            SetX(ordered[i], leftX + (i * _tileWidth));
        }

        FindEnds();
    }

    public void Translate(float dx)
    {
        foreach (ParallaxTile tile in _tiles)
        {
            SetX(tile, XOf(tile) + dx);
        }
    }

    /// <summary>Moves the left-most tile to the right end <paramref name="times"/> times (left-most to right-most for negative).</summary>
    public void Shift(int times)
    {
        int n = _tiles.Count;
        if (n == 0 || times == 0)
        {
            return;
        }

        // Whole turns of the row move every tile alike; only the rest needs tile by tile.
        int turns = times / n;
        if (turns != 0)
        {
            Translate(turns * n * _tileWidth);
        }

        for (int i = times % n; i > 0; i--)
        {
            SetX(LeftMostTile!, XOf(RightMostTile!) + _tileWidth);
            FindEnds();
        }

        for (int i = times % n; i < 0; i++)
        {
            SetX(RightMostTile!, XOf(LeftMostTile!) - _tileWidth);
            FindEnds();
        }
    }

    /// <summary>The left-most tile has the smallest x, the right-most the largest.</summary>
    public void FindEnds()
    {
        LeftMostTile = RightMostTile = null;
        foreach (ParallaxTile tile in _tiles)
        {
            if (LeftMostTile is null || XOf(tile) < XOf(LeftMostTile))
            {
                LeftMostTile = tile;
            }

            if (RightMostTile is null || XOf(tile) > XOf(RightMostTile))
            {
                RightMostTile = tile;
            }
        }
    }

    public void FadeTo(bool toLight)
    {
        foreach (ParallaxTile tile in _tiles)
        {
            tile.FadeTo(toLight);
        }
    }

    public void SwitchDimensionImmediately(bool toLight)
    {
        foreach (ParallaxTile tile in _tiles)
        {
            tile.SwitchDimensionImmediately(toLight);
        }
    }

    private static float XOf(ParallaxTile tile) => tile.transform.localPosition.X;

    private static void SetX(ParallaxTile tile, float x)
    {
        Vector3 p = tile.transform.localPosition;
        tile.transform.localPosition = new Vector3(x, p.Y, p.Z);
    }
}
