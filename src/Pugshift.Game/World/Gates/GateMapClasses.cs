using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Gates;

/// <summary>
/// The map classes that force a switch: "Gateway" (a rectangle whose height the beam spans,
/// portalType required) and "SwitchGate" (a point, dimension A or B required). A map with a bad
/// one is refused, naming the object.
/// </summary>
public static class GateMapClasses
{
    public const string GatewayClass = "Gateway";

    public const string SwitchGateClass = "SwitchGate";

    /// <summary>How far a switch gate reaches up and down when no floor is there, in world units.</summary>
    public const float DefaultReach = 3f;

    /// <summary>A little in front of the ground, behind the pug.</summary>
    private const float Depth = -0.01f;

    public static LevelObjectClass Gateway { get; } = new(BuildGateway, static o =>
        HazardMapClasses.RectangleProblem(o) ?? Required(o, "portalType") ?? MapEnums.Problem<PortalType>(o, "portalType"));

    public static LevelObjectClass SwitchGate { get; } = new(BuildSwitchGate, static o =>
        (o.IsPoint ? null : $"is of class '{o.Type}' but is not a point")
        ?? Required(o, "dimension")
        ?? MapEnums.Problem<WorldDimension>(o, "dimension")
        ?? (MapEnums.Read(o, "dimension", WorldDimension.Neutral) == WorldDimension.Neutral ? "is a switch gate of dimension NEUTRAL; it must stand in A or B" : null));

    private static string? Required(TiledObject o, string property) =>
        o.Properties.GetString(property) is null ? $"has no '{property}' property" : null;

    private static void BuildGateway(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{GatewayClass} {o.Id}");
        go.transform.position = go.transform.position with { Z = Depth };
        Vector2 size = context.SizeOf(o);
        Gateway gateway = go.AddComponent<Gateway>();
        gateway.PortalType = context.EnumProperty(o, "portalType", PortalType.One);
        gateway.World = HazardArt.WorldOf(context.Map);
        gateway.EmitterTileTop = Point(go.transform, "Top anchor", size.Y / 2f);
        gateway.EmitterTileBottom = Point(go.transform, "Bottom anchor", -size.Y / 2f);
    }

    private static void BuildSwitchGate(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{SwitchGateClass} {o.Id}");
        go.transform.position = go.transform.position with { Z = Depth };
        WorldDimension dimension = context.EnumProperty(o, "dimension", WorldDimension.A);
        string world = HazardArt.WorldOf(context.Map);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        SwitchGate gate = go.AddComponent<SwitchGate>();
        gate.DimensionType = dimension;
        DimensionRule rule = DimensionRules.For(dimension);
        gate.FloorLayers = LayerMask.GetMask([.. rule.Solid]);

        // One look per dimension the world can be in: the gate's own at full strength, the other a ghost.
        var bgs = new List<Transform>();
        var tops = new List<Transform>();
        var bottoms = new List<Transform>();
        var portals = new List<Transform>();
        var looks = new GameObject?[2];
        for (int i = 0; i < 2; i++)
        {
            bool b = i == 1;
            float alpha = (b ? WorldDimension.B : WorldDimension.A) == dimension ? 1f : SpritesSwitch.GhostAlpha;
            var look = new GameObject(b ? "In B" : "In A");
            look.transform.SetParent(go.transform, worldPositionStays: false);
            bgs.Add(Picture(look.transform, "Beam", GateArt.SwitchBeam(world, b), 0f, alpha));
            tops.Add(Picture(look.transform, "Top", GateArt.SwitchCap(world, b), DefaultReach, alpha));
            Transform bottom = Picture(look.transform, "Bottom", GateArt.SwitchCap(world, b), -DefaultReach, alpha);
            bottom.GetComponent<SpriteRenderer>()!.flipY = true;
            bottoms.Add(bottom);
            // The swirl shows where the gate sends the pug, whichever dimension the world is in.
            Transform swirl = Picture(look.transform, "Portal", GateArt.Swirl(world, dimension == WorldDimension.A), 0f, alpha, -0.01f);
            swirl.gameObject.AddComponent<Swirl>();
            portals.Add(swirl);
            looks[i] = look;
        }

        gate.DimensionObjects = looks;
        gate.Bgs = [.. bgs];
        gate.Tops = [.. tops];
        gate.Bottoms = [.. bottoms];
        gate.Portals = [.. portals];
    }

    private static Transform Point(Transform parent, string pointName, float y)
    {
        var go = new GameObject(pointName);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, y, 0f);
        return go.transform;
    }

    private static Transform Picture(Transform parent, string pictureName, Sprite sprite, float y, float alpha, float z = 0f)
    {
        Transform t = Point(parent, pictureName, y);
        t.localPosition = t.localPosition with { Z = z };
        SpriteRenderer renderer = t.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = Color.White.WithAlpha(alpha);
        return t;
    }
}
