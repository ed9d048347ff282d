using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.World.Tiles;

/// <summary>
/// A world's ground tiles in both dimensions: <c>ROOT/WORLD/tiles/dimension_a|b/FOLDER/NAME.png</c>,
/// each sized to one map tile. Pictures load on first use through the texture cache, so a missing
/// one is the magenta square with a warning naming the file, once, and the level plays on.
/// </summary>
public sealed class TileArt(string world, string root = WorldArt.Folder)
{
    private readonly Dictionary<(WorldDimension, string), Sprite> _sprites = [];

    public string World { get; } = world;

    /// <summary>The picture of <paramref name="shape"/> in <paramref name="dimension"/> (A or B).</summary>
    public Sprite For(WorldDimension dimension, TileShape shape)
    {
        string path = shape.ArtPath;
        if (!_sprites.TryGetValue((dimension, path), out Sprite? sprite))
        {
            Texture2D texture = Texture2D.Load(FileOf(dimension, path));
            sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), texture.width / LevelEditor.TileSize);
            _sprites.Add((dimension, path), sprite);
        }

        return sprite;
    }

    /// <summary>The file of one tile picture, relative to the content folder unless the root is absolute.</summary>
    public string FileOf(WorldDimension dimension, string artPath) => dimension switch
    {
        WorldDimension.A => $"{root}/{World}/tiles/dimension_a/{artPath}.png",
        WorldDimension.B => $"{root}/{World}/tiles/dimension_b/{artPath}.png",
        _ => throw new ArgumentOutOfRangeException(nameof(dimension), dimension, "Ground tiles are drawn for dimension A or B."),
    };
}
