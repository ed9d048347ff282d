using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.World.Map;

/// <summary>What a level object's builder gets: the map, where things go, and the level's bake record.</summary>
public sealed class LevelObjectContext(TiledMap map, GameObject levelData, GameplayLevelBake bake)
{
    private readonly Dictionary<string, GameObject> _groups = new(StringComparer.Ordinal);

    public TiledMap Map { get; } = map;

    public MapSpace Space { get; } = new(map);

    /// <summary>The level's root object, "LEVEL_DATA".</summary>
    public GameObject LevelData { get; } = levelData;

    public GameplayLevelBake Bake { get; } = bake;

    /// <summary>The object layer being read.</summary>
    public TiledLayer Layer { get; internal set; } = null!;

    /// <summary>The world position of an object: its point, or its rectangle's centre.</summary>
    public Vector3 PositionOf(TiledObject o)
    {
        // Tile objects are anchored at their bottom-left corner, shapes at their top-left.
        float centreY = o.Gid != 0 ? o.Y - (o.Height / 2f) : o.Y + (o.Height / 2f);
        return Space.ToWorld(o.X + (o.Width / 2f) + Layer.OffsetX, centreY + Layer.OffsetY);
    }

    public Vector2 SizeOf(TiledObject o) => new(o.Width * Space.UnitsPerPixelX, o.Height * Space.UnitsPerPixelY);

    /// <summary>The child of "LEVEL_DATA" that holds the objects of the current layer (named as the layer).</summary>
    public GameObject LayerParent()
    {
        if (!_groups.TryGetValue(Layer.Name, out GameObject? group))
        {
            group = new GameObject(Layer.Name);
            group.transform.SetParent(LevelData.transform, worldPositionStays: false);
            _groups[Layer.Name] = group;
        }

        return group;
    }

    /// <summary>Makes a named object under the layer's parent at the object's position.</summary>
    public GameObject Place(TiledObject o, string fallbackName)
    {
        var go = new GameObject(string.IsNullOrEmpty(o.Name) ? fallbackName : o.Name);
        go.transform.SetParent(LayerParent().transform, worldPositionStays: false);
        go.transform.position = PositionOf(o);
        go.SetActive(o.Visible);
        return go;
    }

    /// <summary>An enumeration property by name; a missing one gives the fallback (the map was checked before building).</summary>
    public T EnumProperty<T>(TiledObject o, string property, T fallback)
        where T : struct, Enum => MapEnums.Read(o, property, fallback);
}
