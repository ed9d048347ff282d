using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Cells;
using Pugshift.Game.World.Decorations;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Tiles;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.World.Map;

/// <summary>
/// Turns a level map into the objects of a level scene: the root "LEVEL_DATA" with the bake
/// record, an object per tile layer (a floor's blocks drawn with its world's ground art, any other
/// layer's tiles by one tilemap renderer, when it is visible), each dimension's solid ground (its
/// own floor and the shared one, merged into few boxes), and the placed objects by class.
/// </summary>
public static class LevelMapBuilder
{
    public const string KillYProperty = "killY";

    /// <summary>The map property naming the world whose art the level shows.</summary>
    public const string WorldProperty = "world";

    /// <summary>The map property naming the story scene the level opens with.</summary>
    public const string OpeningSceneProperty = "openingScene";

    /// <summary>The child of "LEVEL_DATA" that holds the level's background.</summary>
    public const string BackgroundName = "Background";

    /// <summary>The object layer, and the object, that parent the level's obstacles.</summary>
    public const string ObstaclesName = "Obstacles";

    /// <summary>The child of a visible decoration layer's object whose tilemap renderer draws the layer's tiles.</summary>
    public const string TilesName = "Tiles";

    /// <summary>Checks everything the level needs before a single object is made.</summary>
    public static void Validate(TiledMap map)
    {
        if (map.TileWidth <= 0 || map.TileHeight <= 0)
        {
            throw new LevelMapException($"{map.SourceName}: the map's tiles are {map.TileWidth} x {map.TileHeight} pixels; both sizes must be above 0.");
        }

        if (!map.Properties.Has(KillYProperty))
        {
            throw new LevelMapException($"{map.SourceName}: the map has no '{KillYProperty}' property, so the level has no kill height.");
        }

        foreach (TiledLayer layer in map.AllLayers().Where(l => l.Kind == TiledLayerKind.Tiles))
        {
            if (FirstUnknownTile(map, layer) is { } gid)
            {
                throw new LevelMapException($"{map.SourceName}: tile layer '{layer.Name}' uses tile {gid}, past the end of its tileset.");
            }
        }

        var kinds = new List<string>();
        foreach (TiledLayer layer in map.AllLayers().Where(l => l.Kind == TiledLayerKind.Objects))
        {
            foreach (TiledObject o in layer.Objects)
            {
                if (!LevelObjectTypes.TryGet(o.Type, out LevelObjectClass objectClass))
                {
                    throw new LevelMapException($"{map.SourceName}: object {o.Id} ('{o.Name}') in layer '{layer.Name}' has the unknown class '{o.Type}'; known classes: {string.Join(", ", LevelObjectTypes.Names)}.");
                }

                if ((objectClass.Check(o) ?? objectClass.MapCheck?.Invoke(o, map)) is { } problem)
                {
                    throw new LevelMapException($"{map.SourceName}: object {o.Id} ('{o.Name}') in layer '{layer.Name}' {problem}.");
                }

                if (o.Type == "LevelProp")
                {
                    kinds.Add(o.Properties.GetString("objectType", StoredNames.Of(ObjectType.Prop)));
                }
            }
        }

        foreach (string required in new[] { StoredNames.Of(ObjectType.Start), StoredNames.Of(ObjectType.End) })
        {
            int count = kinds.Count(k => k == required);
            if (count != 1)
            {
                throw new LevelMapException($"{map.SourceName}: the level needs exactly one LevelProp with objectType {required}, it has {count}.");
            }
        }
    }

    private static uint? FirstUnknownTile(TiledMap map, TiledLayer layer)
    {
        uint known = 0;
        foreach (uint gid in layer.Tiles)
        {
            if (gid == 0 || gid == known)
            {
                continue;
            }

            // A tile of no tileset is ground that is not drawn (with a warning when built); one past
            // the end of its tileset would be cut from outside the tileset's image.
            TiledTileset? set = map.TilesetFor(gid);
            if (set is not null && set.TileCount > 0 && gid - set.FirstGid >= set.TileCount && set.Tile(gid) is null)
            {
                return gid;
            }

            known = gid;
        }

        return null;
    }

    /// <summary>
    /// Builds the level's objects into the scene being loaded, with the art of <paramref name="world"/>
    /// (one of <see cref="WorldArt.Worlds"/>) in place of the map's own world when it is given.
    /// </summary>
    public static GameObject Build(TiledMap map, string? world = null)
    {
        if (world is not null && !WorldArt.IsWorld(world))
        {
            throw new ArgumentException($"'{world}' is not a world; worlds: {string.Join(", ", WorldArt.Worlds)}.", nameof(world));
        }

        Validate(map);
        var levelData = new GameObject(GameplayLevelBake.ObjectName);
        GameplayLevelBake bake = levelData.AddComponent<GameplayLevelBake>();
        bake.KillY = map.Properties.GetInt(KillYProperty, 0);
        bake.OpeningScene = map.Properties.GetString(OpeningSceneProperty, string.Empty).Trim();

        var space = new MapSpace(map);
        var sprites = new TileSprites(map);
        string shown = world ?? WorldOf(map);
        var art = new TileArt(shown);
        List<TiledLayer> layers = SpikeTiles.TakeOut(map, map.AllLayers(), out SpikeTiles spikeTiles);
        var solid = new SolidGround(layers);
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Kind == TiledLayerKind.Tiles)
            {
                // Earlier layers are drawn behind later ones: larger z is farther.
                BuildTileLayer(layers[i], map, space, sprites, art, solid, levelData.transform, (layers.Count - i) * 0.01f);
            }
        }

        BuildGround(map, space, solid, levelData.transform);
        spikeTiles.Build(map, shown, levelData.transform);
        bool bare = LevelArtSettings.Of(EngineRuntime.Current).Bare;
        if (!bare)
        {
            BuildBackground(shown, map.SourceName, levelData.transform);
        }

        var context = new LevelObjectContext(map, levelData, bake);
        foreach (TiledLayer layer in layers.Where(l => l.Kind == TiledLayerKind.Objects))
        {
            context.Layer = layer;
            foreach (TiledObject o in layer.Objects)
            {
                // Decorations are art only: nothing in play refers to them.
                if (bare && o.Type == LevelDecorations.ClassName)
                {
                    continue;
                }

                LevelObjectTypes.TryGet(o.Type, out LevelObjectClass objectClass);
                objectClass.Build(o, context);
            }
        }

        levelData.AddComponent<LevelCellsManager>().BakeLevel(levelData, map.Width * map.TileWidth * space.UnitsPerPixelX, []);
        return levelData;
    }

    /// <summary>The world a map names, or the default one (with a warning naming the map) when it names none or an unknown one.</summary>
    public static string WorldOf(TiledMap map)
    {
        string world = map.Properties.GetString(WorldProperty, string.Empty);
        if (WorldArt.IsWorld(world))
        {
            return world;
        }

        string named = world.Length == 0 ? "names no world" : $"names the unknown world '{world}'";
        Log.Warning($"{map.SourceName}: the map {named} (property '{WorldProperty}', one of {string.Join(", ", WorldArt.Worlds)}); showing '{WorldArt.Lab}'.");
        return WorldArt.Lab;
    }

    /// <summary>Seeded by the map's name, so a level's background looks the same on every play.</summary>
    private static void BuildBackground(string world, string mapName, Transform parent)
    {
        var go = new GameObject(BackgroundName);
        go.transform.SetParent(parent, worldPositionStays: false);
        LevelParallax.Build(go, world, LevelParallax.SeedOf(mapName));
    }

    /// <summary>
    /// The solid ground of each dimension: every floor that is solid there (its own and the shared
    /// one) merged into one set of boxes on the dimension's own floor layer. Merging across the
    /// floors keeps seams out of the ground, where the pug's box could catch on a corner.
    /// </summary>
    private static void BuildGround(TiledMap map, MapSpace space, SolidGround solid, Transform parent)
    {
        foreach (DimensionRule rule in DimensionRules.Playable)
        {
            TiledLayer? union = solid.In(rule.Dimension);
            if (union is null)
            {
                continue;
            }

            int floor = LayerMask.NameToLayer(rule.Floor);
            var ground = new GameObject($"Ground {rule.Dimension}") { layer = floor };
            ground.transform.SetParent(parent, worldPositionStays: false);
            // A piece per stretch of a cell's width, which streaming switches off away from the pug.
            var pieces = new Dictionary<int, GameObject>();
            foreach (CellRect r in TileRectangles.Cover(union))
            {
                Vector3 centre = space.CellCentre(r.Column + ((r.Width - 1) / 2f), r.Row + ((r.Height - 1) / 2f), map.TileWidth, map.TileHeight);
                var size = new Vector2(r.Width * LevelEditor.TileSize, r.Height * LevelEditor.TileSize);
                int stretch = (int)MathF.Floor((centre.X - (size.X / 2f)) / LevelCellsManager.DefaultCellSize);
                if (!pieces.TryGetValue(stretch, out GameObject? piece))
                {
                    piece = new GameObject($"Ground {rule.Dimension} {stretch}") { layer = floor };
                    piece.transform.SetParent(ground.transform, worldPositionStays: false);
                    pieces[stretch] = piece;
                }

                BoxCollider2D box = piece.AddComponent<BoxCollider2D>();
                box.size = size;
                box.offset = new Vector2(centre.X, centre.Y);
            }
        }
    }

    private static void BuildTileLayer(TiledLayer layer, TiledMap map, MapSpace space, TileSprites sprites, TileArt art, SolidGround solid, Transform parent, float z)
    {
        var go = new GameObject(layer.Name);
        go.transform.SetParent(parent, worldPositionStays: false);
        WorldDimension? owner = DimensionRules.OwnerOf(layer.Name);
        // A floor's tile layer sits on the physics layer of the same name; a dimension's own floor fades
        // in the other, the shared one shows the art of the dimension the world is in.
        if (owner is { } floor)
        {
            go.layer = LayerMask.NameToLayer(layer.Name);
            if (floor == WorldDimension.Neutral)
            {
                go.AddComponent<LevelFloorDimensionSwitch>();
            }
            else
            {
                go.AddComponent<FloorDimensionTint>().DimensionType = floor;
            }
        }

        if (!layer.Visible)
        {
            return;
        }

        // Blocks and the decoration tilemap are children on the default layer: the camera's dimension
        // culling must not hide the other dimension's ground, which shows as a ghost (FloorDimensionTint).
        if (owner is { } dimension)
        {
            FloorBlocks.Build(layer, dimension, map, space, art, solid, go.transform, z);
            return;
        }

        var tiles = new GameObject(TilesName);
        tiles.transform.SetParent(go.transform, worldPositionStays: false);
        tiles.transform.localPosition = new Vector3(0f, 0f, z);
        TilemapRenderer renderer = tiles.AddComponent<TilemapRenderer>();
        renderer.cellSize = new Vector2(map.TileWidth * space.UnitsPerPixelX, map.TileHeight * space.UnitsPerPixelY);
        // Tiled counts the layer's rows from the top, the renderer from the bottom: its origin is the layer's bottom-left corner.
        Vector3 bottomLeft = space.ToWorld(layer.StartX * map.TileWidth, (layer.StartY + layer.Height) * map.TileHeight);
        renderer.origin = new Vector2(bottomLeft.X, bottomLeft.Y);
        renderer.color = Color.White.WithAlpha(layer.Opacity);
        renderer.SetSize(layer.Width, layer.Height);
        for (int row = 0; row < layer.Height; row++)
        {
            for (int column = 0; column < layer.Width; column++)
            {
                int index = (row * layer.Width) + column;
                uint gid = layer.Tiles[index];
                if (gid == 0 || sprites.For(gid) is not { } sprite)
                {
                    continue;
                }

                TiledFlip flip = layer.Flips[index];
                TileFlip mirror = ((flip & TiledFlip.Horizontal) != 0 ? TileFlip.Horizontal : TileFlip.None)
                    | ((flip & TiledFlip.Vertical) != 0 ? TileFlip.Vertical : TileFlip.None);
                renderer.SetTile(column, layer.Height - 1 - row, sprite, mirror);
            }
        }
    }
}
