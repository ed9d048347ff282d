/*
 * Holds the table that ties each class name a level map may use to the record that checks and
 * builds its objects. LevelMapBuilder goes through it twice: Validate runs the checks over the
 * whole map, then Build calls the builders, which can therefore rely on properties that have
 * already parsed. Level props and camera peeks are built here, and both end in the same
 * trigger-zone helper; the other entries come from the parts of the game that own them. The table
 * is static, so a class registered once serves every level built afterwards.
 */
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Decorations;
using Pugshift.Game.World.Gates;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.World.Map;

/// <summary>
/// Builders for the object classes a level map may use, by class name. Each part of the game
/// that has placeable objects registers its own; a map object of any other class fails the level.
/// </summary>
public static class LevelObjectTypes
{
    /// <summary>
    /// Names match by exact case. For a LevelProp the first problem found wins: objectType,
    /// dimension, kill box, and then the checkpoint check, which needs the map and runs only when
    /// the others find nothing.
    /// </summary>
    private static readonly Dictionary<string, LevelObjectClass> Classes = new(StringComparer.Ordinal)
    {
        ["LevelProp"] = new(BuildProp, static o => MapEnums.Problem<ObjectType>(o, "objectType") ?? MapEnums.Problem<WorldDimension>(o, "dimension") ?? KillBoxProblem(o), CheckpointPlacement.Problem),
        [Triggers.TriggerMapClass.ClassName] = Triggers.TriggerMapClass.Class,
        [Platforms.FallingPlatformMapClasses.PlatformClass] = Platforms.FallingPlatformMapClasses.Platform,
        [Platforms.FallingPlatformMapClasses.TriggerClass] = Platforms.FallingPlatformMapClasses.Trigger,
        ["CameraPeek"] = new(BuildCameraPeek, static _ => null),
        [LevelDecorations.ClassName] = LevelDecorations.Class,
        [HazardMapClasses.SpikesClass] = HazardMapClasses.Spikes,
        [HazardMapClasses.HazardClass] = HazardMapClasses.Hazard,
        [GateMapClasses.GatewayClass] = GateMapClasses.Gateway,
        [GateMapClasses.SwitchGateClass] = GateMapClasses.SwitchGate,
        [CoinMapClasses.GoldClass] = CoinMapClasses.Gold,
        [CoinMapClasses.PurpleClass] = CoinMapClasses.Purple,
        [PowerUps.PowerUpMapClass.ClassName] = PowerUps.PowerUpMapClass.Class,
        [Boss.BossMapClasses.BossClass] = Boss.BossMapClasses.Boss,
        [Boss.BossMapClasses.WaypointClass] = Boss.BossMapClasses.Waypoint,
        [Boss.BossMapClasses.TriggerClass] = Boss.BossMapClasses.Trigger,
        [BotMarkerMapClasses.JumpClass] = BotMarkerMapClasses.Jump,
        [BotMarkerMapClasses.SwitchClass] = BotMarkerMapClasses.Switch,
    };

    /// <summary>The zone of a peek marker (a point) that names no size: a stretch of a climb, in world units.</summary>
    private static readonly Vector2 PeekMarkerSize = new(8f, 16f);

    public static IEnumerable<string> Names => Classes.Keys;

    /// <summary>
    /// Replaces any entry of the same name, built-in ones included. A class must be registered
    /// before a map using it is validated, or that map is rejected.
    /// </summary>
    public static void Register(string className, LevelObjectClass objectClass) => Classes[className] = objectClass;

    /// <summary>
    /// When this returns false, objectClass is null despite its type, so test the result first.
    /// </summary>
    public static bool TryGet(string className, out LevelObjectClass objectClass) =>
        Classes.TryGetValue(className, out objectClass!);

    private static void BuildProp(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"Prop {o.Id}");
        LevelProp prop = go.AddComponent<LevelProp>();
        // A missing objectType gives a plain Prop. Types without a branch below, such as Start and
        // End, get just the LevelProp component.
        prop.ObjectType = context.EnumProperty(o, "objectType", ObjectType.Prop);
        prop.DimensionType = context.EnumProperty(o, "dimension", WorldDimension.Neutral);
        if (prop.ObjectType == ObjectType.CamPeek)
        {
            // The size comes from properties in world units, not from the object's rectangle. Each
            // side falls back on its own: a width of 12 with no height gives 12 x 16.
            var size = new Vector2(o.Properties.GetFloat("width", PeekMarkerSize.X), o.Properties.GetFloat("height", PeekMarkerSize.Y));
            AddCameraPeek(go, size, o.Properties.GetInt("peekDir", -1));
        }
        else if (prop.ObjectType == ObjectType.KillBox)
        {
            HazardMapClasses.MakeKillBox(go, o);
        }
        else if (prop.ObjectType == ObjectType.CamPoint)
        {
            go.AddComponent<View.CameraPoint>().Range = o.Properties.GetFloat("range", View.CameraPoint.DefaultRange);
        }
        else if (prop.ObjectType == ObjectType.Checkpoint)
        {
            CheckpointPlacement.Build(go, context);
        }
    }

    /// <summary>
    /// Must run after the objectType check, because Read throws on an unknown name instead of
    /// returning a problem.
    /// </summary>
    private static string? KillBoxProblem(TiledObject o) =>
        MapEnums.Read(o, "objectType", ObjectType.Prop) == ObjectType.KillBox ? HazardMapClasses.KillBoxProblem(o) : null;

    /// <summary>A trigger zone the pug runs through (any dimension); "peekDir" below 0 looks up.</summary>
    private static void BuildCameraPeek(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"CameraPeek {o.Id}");
        AddCameraPeek(go, context.SizeOf(o), o.Properties.GetInt("peekDir", -1));
    }

    private static void AddCameraPeek(GameObject go, Vector2 size, int peekDir)
    {
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        // Each side is at least one tile, so a CameraPeek drawn as a point (0 x 0) still gets a
        // zone to run through.
        box.size = new Vector2(Math.Max(size.X, LevelEditor.TileSize), Math.Max(size.Y, LevelEditor.TileSize));
        box.isTrigger = true;
        go.AddComponent<View.CameraPeek>().PeekDir = peekDir;
    }
}
