using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Tiles;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.World.Platforms;

/// <summary>
/// The map classes "FallingPlatform" (a rectangle: a row of thin tiles along its top that drops
/// a "delay" after the pug lands on it, shaking meanwhile) and "FallTrigger" (a rectangle of the
/// designer's own that drops the platform its "platform" property names, in place of the zone
/// over the platform's top). A map with a bad one is refused, naming the object.
/// </summary>
public static class FallingPlatformMapClasses
{
    public const string PlatformClass = "FallingPlatform";

    public const string TriggerClass = "FallTrigger";

    /// <summary>Seconds from the pug's landing to the drop, unless the map says otherwise: long enough to see the shake.</summary>
    public const float DefaultDelay = 0.5f;

    /// <summary>How high the zone over a platform's top reaches: the pug standing there is inside it.</summary>
    public const float TopZoneHeight = 0.2f;

    /// <summary>How far below the kill height a fallen platform is switched off.</summary>
    public const float FallMargin = 5f;

    private const string ZoneName = "FallZone";

    public static LevelObjectClass Platform { get; } = new(BuildPlatform, static o =>
        HazardMapClasses.RectangleProblem(o) ?? MapEnums.Problem<WorldDimension>(o, "dimension") ?? DelayProblem(o));

    public static LevelObjectClass Trigger { get; } = new(BuildTrigger, static o =>
        HazardMapClasses.RectangleProblem(o) ?? DelayProblem(o), PlatformProblem);

    private static string? DelayProblem(TiledObject o)
    {
        string? text = o.Properties.GetString("delay");
        return text is null || (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float delay) && float.IsFinite(delay) && delay >= 0f)
            ? null
            : $"has delay '{text}', which is not a number of seconds from 0 up";
    }

    private static string? PlatformProblem(TiledObject o, TiledMap map)
    {
        string? text = o.Properties.GetString("platform");
        if (text is null)
        {
            return "is a fall trigger that names no platform (an object property 'platform')";
        }

        int id = o.Properties.GetInt("platform", 0);
        return PlatformsOf(map).Any(p => p.Id == id)
            ? null
            : $"names platform '{text}', which is no {PlatformClass} of the map";
    }

    private static IEnumerable<TiledObject> PlatformsOf(TiledMap map) =>
        map.AllLayers().Where(l => l.Kind == TiledLayerKind.Objects).SelectMany(l => l.Objects).Where(o => o.Type == PlatformClass);

    private static bool HasOwnTrigger(TiledMap map, int platformId) =>
        map.AllLayers().Where(l => l.Kind == TiledLayerKind.Objects).SelectMany(l => l.Objects)
            .Any(o => o.Type == TriggerClass && o.Properties.GetInt("platform", 0) == platformId);

    private static void BuildPlatform(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{PlatformClass} {o.Id}");
        go.tag = FallingPlatformCopies.FallingTag;
        WorldDimension dimension = context.EnumProperty(o, "dimension", WorldDimension.Neutral);
        go.layer = LayerMask.NameToLayer(DimensionRules.For(dimension).Floor);

        // One row of whole tiles, its top at the rectangle's top.
        Vector2 size = context.SizeOf(o);
        int columns = Math.Max(1, (int)MathF.Round(size.X / LevelEditor.TileSize));
        var box = new Vector2(columns * LevelEditor.TileSize, LevelEditor.TileSize);
        go.transform.position += new Vector3(0f, (size.Y - box.Y) / 2f, 0f);

        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;
        go.AddComponent<BoxCollider2D>().size = box;
        FallingPlatform platform = go.AddComponent<FallingPlatform>();
        platform.MapId = o.Id;
        platform.FallLimitY = context.Bake.KillY - FallMargin;
        platform.Shake = AddLook(go, HazardArt.WorldOf(context.Map), dimension, columns);

        if (!HasOwnTrigger(context.Map, o.Id))
        {
            GameObject zone = AddZone(go, new Vector2(box.X, TopZoneHeight), new Vector2(0f, (box.Y + TopZoneHeight) / 2f), go.layer);
            ActivateObjectTrigger trigger = zone.GetComponent<ActivateObjectTrigger>()!;
            trigger.Target = go;
            trigger.Warning = platform.Shake;
            trigger.Delay = o.Properties.GetFloat("delay", DefaultDelay);
        }
    }

    /// <summary>Its own zone, on the default layer: it meets the pug in either dimension. It is joined to its platform when the level starts.</summary>
    private static void BuildTrigger(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{TriggerClass} {o.Id}");
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = context.SizeOf(o);
        box.isTrigger = true;
        go.AddComponent<ActivateObjectTrigger>().Delay = o.Properties.GetFloat("delay", DefaultDelay);
        go.AddComponent<FallTrigger>().PlatformId = o.Properties.GetInt("platform", 0);
    }

    private static GameObject AddZone(GameObject platform, Vector2 size, Vector2 offset, int layer)
    {
        var zone = new GameObject(ZoneName) { layer = layer };
        zone.transform.SetParent(platform.transform, worldPositionStays: false);
        BoxCollider2D box = zone.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        box.isTrigger = true;
        zone.AddComponent<ActivateObjectTrigger>();
        return zone;
    }

    /// <summary>The row of thin-platform tiles (left end, middles, right end, or a lone tile), with the shake that warns of the drop.</summary>
    private static PlatformShake AddLook(GameObject platform, string world, WorldDimension dimension, int columns)
    {
        var look = new GameObject("Look");
        look.transform.SetParent(platform.transform, worldPositionStays: false);
        look.transform.localPosition = new Vector3(0f, 0f, DangerParts.Depth);
        var art = new TileArt(world);
        var tiles = new SpriteRenderer[columns];
        var a = new Sprite[columns];
        var b = new Sprite[columns];
        for (int column = 0; column < columns; column++)
        {
            TileSides sides = TileSides.Top | TileSides.Bottom
                | (column == 0 ? TileSides.Left : TileSides.None)
                | (column == columns - 1 ? TileSides.Right : TileSides.None);
            var shape = new TileShape(sides, TileCorners.None);
            a[column] = art.For(WorldDimension.A, shape);
            b[column] = art.For(WorldDimension.B, shape);
            var tile = new GameObject("Tile");
            tile.transform.SetParent(look.transform, worldPositionStays: false);
            tile.transform.localPosition = new Vector3(((column + 0.5f) * LevelEditor.TileSize) - (columns * LevelEditor.TileSize / 2f), 0f, 0f);
            tiles[column] = tile.AddComponent<SpriteRenderer>();
            tiles[column].sprite = dimension == WorldDimension.B ? b[column] : a[column];
        }

        FallingPlatformLook switcher = look.AddComponent<FallingPlatformLook>();
        switcher.DimensionType = dimension;
        switcher.Tiles = tiles;
        switcher.ArtA = a;
        switcher.ArtB = b;
        PlatformShake shake = look.AddComponent<PlatformShake>();
        shake.enabled = false;
        return shake;
    }
}
