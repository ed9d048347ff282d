/*
 * Turns the point objects of a boss fight in a Tiled map into scene objects. Each class descriptor
 * joins a builder to two checks, one on the object alone and one against the whole map; a check
 * returns null when it finds nothing wrong, otherwise the rest of a sentence about the object. The
 * builders share one BossLevelController, got through Path: the boss is built with it, waypoints
 * and events add themselves to its lists.
 */
using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// The map classes of a boss fight, all points: "Boss" (where the boss waits; its skin is the
/// map's world), "BossWaypoint" (the corners of its path, in any order: the path sorts them by x)
/// and "BossTrigger" (an event on the path, fired as the boss reaches its x). A map with a boss
/// and no waypoint, or waypoints or path events and no boss, is refused naming the object.
/// </summary>
public static class BossMapClasses
{
    public const string BossClass = "Boss";

    public const string WaypointClass = "BossWaypoint";

    public const string TriggerClass = "BossTrigger";

    /// <summary>The path and its events, one per level.</summary>
    public const string PathName = "BossPath";

    /// <summary>
    /// The property check runs only once the point check has returned null, so one problem is
    /// reported at a time.
    /// </summary>
    public static LevelObjectClass Boss { get; } = new(BuildBoss, static o => PointProblem(o) ?? BossPropertyProblem(o), BossMapProblem);

    public static LevelObjectClass Waypoint { get; } = new(BuildWaypoint, PointProblem, NeedsBoss);

    public static LevelObjectClass Trigger { get; } = new(BuildTrigger, static o => PointProblem(o) ?? TriggerProblem(o), NeedsBoss);

    /// <summary>Whether the map places a boss.</summary>
    public static bool HasBoss(TiledMap map) => Count(map, BossClass) > 0;

    private static string? PointProblem(TiledObject o) =>
        o.IsPoint ? null : $"is of class '{o.Type}' but is not a point";

    private static string? BossPropertyProblem(TiledObject o)
    {
        // The flag makes the bound exclusive: "0" passes for minChaseDistance but not for
        // scaleSpeed, because a boss shrinking at speed 0 would never reach zero scale and so
        // never be hidden.
        foreach ((string property, float least, bool above) in ((string, float, bool)[])[("minChaseDistance", 0f, false), ("scaleSpeed", 0f, true)])
        {
            // An absent property passes and takes the builder's default. NaN needs the finite
            // test, since it parses as a float and compares false against either bound.
            if (o.Properties.GetString(property) is { } text
                && (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                    || !float.IsFinite(value) || value < least || (above && value <= least)))
            {
                return $"has {property} '{text}', which is not a number {(above ? "above" : "of at least")} {least}";
            }
        }

        // Letter case doesn't matter to the parse, so "True" passes, while "1" or "yes" is
        // refused.
        return o.Properties.GetString("scaleOut") is { } flag && !bool.TryParse(flag, out _)
            ? $"has scaleOut '{flag}', which is not true or false"
            : null;
    }

    private static string? TriggerProblem(TiledObject o)
    {
        // Required here because BuildTrigger falls back to BossIn, which would quietly turn an
        // event without a type into the start of the fight.
        if (o.Properties.GetString("type") is null)
        {
            return $"names no type (one of {string.Join(", ", Engine.Storage.StoredNames.All<LevelTriggerType>())})";
        }

        if (MapEnums.Problem<LevelTriggerType>(o, "type") is { } problem)
        {
            return problem;
        }

        foreach (string property in (string[])["positionX", "positionY"])
        {
            if (o.Properties.GetString(property) is { } text && !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                return $"has {property} '{text}', which is not a number";
            }
        }

        return null;
    }

    private static string? BossMapProblem(TiledObject o, TiledMap map)
    {
        if (Count(map, BossClass) > 1)
        {
            return $"is one of {Count(map, BossClass)} bosses; a level has one";
        }

        // One waypoint is enough to pass, but it is first and last at once, so the run ends on the
        // first step that moves the boss.
        return Count(map, WaypointClass) == 0 ? $"is a boss with no {WaypointClass} to fly along" : null;
    }

    private static string? NeedsBoss(TiledObject o, TiledMap map) =>
        HasBoss(map) ? null : $"is a {o.Type}, but the map has no {BossClass}";

    private static int Count(TiledMap map, string type) =>
        map.AllLayers().Where(static l => l.Kind == TiledLayerKind.Objects).Sum(l => l.Objects.Count(o => o.Type == type));

    private static void BuildBoss(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, "Lord Sker");
        // These defaults match the initial values of the fields in BossCharacterController; change
        // both together.
        BossBuilder.Build(go, Path(context), HazardArt.WorldOf(context.Map),
            o.Properties.GetFloat("minChaseDistance", 3f),
            o.Properties.GetBool("scaleOut", false),
            o.Properties.GetFloat("scaleSpeed", 5f));
    }

    private static void BuildWaypoint(TiledObject o, LevelObjectContext context)
    {
        BossLevelController path = Path(context);
        var go = new GameObject($"{WaypointClass} {o.Id}");
        go.transform.SetParent(path.transform, worldPositionStays: false);
        go.transform.position = context.PositionOf(o);
        path.WayPoints.Add(go.transform);
        // Sorting needs the position set above. After x 30, 10 and 20 the list reads 10, 20, 30;
        // ClampX takes its two ends as bounds, and Math.Clamp throws if the lower exceeds the
        // upper.
        path.SortWayPoints();
    }

    private static void BuildTrigger(TiledObject o, LevelObjectContext context)
    {
        BossLevelController path = Path(context);
        var go = new GameObject($"{TriggerClass} {o.Id}");
        go.transform.SetParent(path.transform, worldPositionStays: false);
        go.transform.position = context.PositionOf(o);
        LevelTriggerObject trigger = go.AddComponent<LevelTriggerObject>();
        // Floor rounds down on both sides of zero, where a bare cast would not: 12.7 gives 12 and
        // -0.5 gives -1.
        trigger.Trigger = new TriggerEvent
        {
            TriggerPoint = (int)MathF.Floor(go.transform.position.X),
            Type = context.EnumProperty(o, "type", LevelTriggerType.BossIn),
            Param = o.Properties.GetString("param", string.Empty),
            PositionParam = new Vector2(o.Properties.GetFloat("positionX", 0f), o.Properties.GetFloat("positionY", 0f)),
        };
        // Not sorted by x: events reached in the same step fire in the order they were built.
        path.Triggers.Add(trigger);
    }

    /// <summary>The level's path, made by whichever of its objects comes first.</summary>
    private static BossLevelController Path(LevelObjectContext context)
    {
        // Looked up under the level's own data, not kept in a static field, so one level's path
        // can't leak into the next.
        Transform? found = context.LevelData.transform.Find(PathName);
        if (found?.GetComponent<BossLevelController>() is { } path)
        {
            return path;
        }

        var go = new GameObject(PathName);
        go.transform.SetParent(context.LevelData.transform, worldPositionStays: false);
        return go.AddComponent<BossLevelController>();
    }
}
