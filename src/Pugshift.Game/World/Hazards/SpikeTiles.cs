using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// Spike tiles (the sixth column of the shared tileset) painted on a floor layer: a hazard of the
/// layer's dimension, not ground. They are taken out of the floor layers before the ground is read,
/// so they are neither solid nor part of a block's shape, and built as rows of spikes instead.
/// </summary>
public sealed class SpikeTiles
{
    /// <summary>The child of "LEVEL_DATA" that holds the spike rows.</summary>
    public const string ParentName = "Spike tiles";

    public const string TilesetName = "level_tiles";

    /// <summary>The tileset's column of the spike tile, counted from 0.</summary>
    public const int SpikeColumn = 5;

    private readonly List<(WorldDimension Dimension, int Column, int Row, int Count)> _rows = [];

    private SpikeTiles()
    {
    }

    /// <summary>
    /// The map's layers with the spike tiles of every floor layer cleared (other layers as they are),
    /// and the spikes they were in <paramref name="spikes"/>.
    /// </summary>
    public static List<TiledLayer> TakeOut(TiledMap map, IEnumerable<TiledLayer> layers, out SpikeTiles spikes)
    {
        spikes = new SpikeTiles();
        var result = new List<TiledLayer>();
        foreach (TiledLayer layer in layers)
        {
            result.Add(layer.Kind == TiledLayerKind.Tiles && DimensionRules.OwnerOf(layer.Name) is { } owner
                ? spikes.TakeFrom(map, layer, owner)
                : layer);
        }

        return result;
    }

    public static bool IsSpike(TiledMap map, uint gid) =>
        gid != 0 && map.TilesetFor(gid) is { Name: TilesetName, Columns: > SpikeColumn } set && (gid - set.FirstGid) % set.Columns == SpikeColumn;

    /// <summary>Builds a row of spikes for each run of spike tiles side by side.</summary>
    public void Build(TiledMap map, string world, Transform levelData)
    {
        if (_rows.Count == 0)
        {
            return;
        }

        var parent = new GameObject(ParentName);
        parent.transform.SetParent(levelData, worldPositionStays: false);
        var space = new MapSpace(map);
        foreach ((WorldDimension dimension, int column, int row, int count) in _rows)
        {
            Vector3 centre = space.CellCentre(column + ((count - 1) / 2f), row, map.TileWidth, map.TileHeight);
            var go = new GameObject($"Spike tiles {dimension} {column},{row}");
            go.transform.SetParent(parent.transform, worldPositionStays: false);
            go.transform.position = centre;
            SpikeRow.Build(go, world, count * LevelEditor.TileSize, LevelEditor.TileSize / 2f, SpikeType.One, dimension);
        }
    }

    private TiledLayer TakeFrom(TiledMap map, TiledLayer layer, WorldDimension owner)
    {
        uint[]? tiles = null;
        for (int y = 0; y < layer.Height; y++)
        {
            int run = 0;
            for (int x = 0; x <= layer.Width; x++)
            {
                int index = (y * layer.Width) + x;
                if (x < layer.Width && IsSpike(map, layer.Tiles[index]))
                {
                    tiles ??= (uint[])layer.Tiles.Clone();
                    tiles[index] = 0;
                    run++;
                    continue;
                }

                if (run > 0)
                {
                    _rows.Add((owner, layer.StartX + x - run, layer.StartY + y, run));
                    run = 0;
                }
            }
        }

        return tiles is null ? layer : new TiledLayer
        {
            Id = layer.Id,
            Name = layer.Name,
            Kind = layer.Kind,
            Class = layer.Class,
            Visible = layer.Visible,
            Opacity = layer.Opacity,
            OffsetX = layer.OffsetX,
            OffsetY = layer.OffsetY,
            Properties = layer.Properties,
            StartX = layer.StartX,
            StartY = layer.StartY,
            Width = layer.Width,
            Height = layer.Height,
            Tiles = tiles,
            Flips = layer.Flips,
            Image = layer.Image,
        };
    }
}
