using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// The map classes of deadly things: "Spikes" (a row standing on a rectangle's bottom edge),
/// "Hazard" (a zone with one of the world's hazard looks) and the invisible kill box of a
/// "LevelProp" with objectType KILL_BOX. A map with a bad one is refused, naming the object.
/// </summary>
public static class HazardMapClasses
{
    public const string SpikesClass = "Spikes";

    public const string HazardClass = "Hazard";

    /// <summary>A kill box that names no size, in world units.</summary>
    public static readonly Vector2 KillBoxSize = new(4f, 2f);

    /// <summary>How far a hazard zone's deadly box stays in from its picture's edges.</summary>
    public const float HazardInset = 0.1f;

    public static LevelObjectClass Spikes { get; } = new(BuildSpikes, static o =>
        RectangleProblem(o) ?? MapEnums.Problem<SpikeType>(o, "spikeType") ?? MapEnums.Problem<WorldDimension>(o, "dimension"));

    public static LevelObjectClass Hazard { get; } = new(BuildHazard, static o =>
        RectangleProblem(o) ?? MapEnums.Problem<WorldDimension>(o, "dimension") ?? HazardMotion.Problem(o), LookProblem);

    /// <summary>What is wrong with a kill box's size (null when it is fine).</summary>
    public static string? KillBoxProblem(TiledObject o)
    {
        foreach ((string property, float fallback) in ((string, float)[])[("width", KillBoxSize.X), ("height", KillBoxSize.Y)])
        {
            float value = o.Properties.GetFloat(property, fallback);
            if (!float.IsFinite(value) || value <= 0f)
            {
                return $"is a kill box with {property} '{o.Properties.GetString(property)}', which is not a number above 0";
            }
        }

        return null;
    }

    /// <summary>Makes a level prop a kill box: an invisible deadly zone centred on it, in both dimensions.</summary>
    public static void MakeKillBox(GameObject prop, TiledObject o)
    {
        var size = new Vector2(o.Properties.GetFloat("width", KillBoxSize.X), o.Properties.GetFloat("height", KillBoxSize.Y));
        DangerParts.AddDeadlyBox(prop, size, Vector2.Zero, WorldDimension.Neutral);
    }

    /// <summary>A rectangle class drawn as a point, or with no width or height, has nowhere to be.</summary>
    public static string? RectangleProblem(TiledObject o) =>
        o.IsPoint || o.Gid != 0 || !(o.Width > 0f) || !(o.Height > 0f)
            ? $"is of class '{o.Type}' but is not a rectangle with a size above 0 ({o.Width} x {o.Height})"
            : null;

    private static string? LookProblem(TiledObject o, TiledMap map)
    {
        string world = HazardArt.WorldOf(map);
        IReadOnlyList<string> known = HazardArt.LooksOf(world);
        if (known.Count == 0)
        {
            return $"is a hazard, but world '{world}' has no hazard looks";
        }

        string? look = o.Properties.GetString("look");
        return look is null || known.Contains(look, StringComparer.Ordinal)
            ? null
            : $"has the unknown hazard look '{look}' for world '{world}'; known looks: {string.Join(", ", known)}";
    }

    private static void BuildSpikes(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{SpikesClass} {o.Id}");
        Vector2 size = context.SizeOf(o);
        SpikeRow.Build(go, HazardArt.WorldOf(context.Map), size.X, size.Y / 2f,
            context.EnumProperty(o, "spikeType", SpikeType.One), context.EnumProperty(o, "dimension", WorldDimension.Neutral));
    }

    private static void BuildHazard(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"{HazardClass} {o.Id}");
        string world = HazardArt.WorldOf(context.Map);
        string look = o.Properties.GetString("look") ?? HazardArt.LooksOf(world)[0];
        WorldDimension dimension = context.EnumProperty(o, "dimension", WorldDimension.Neutral);
        Vector2 size = context.SizeOf(o);

        var deadly = new Vector2(Math.Max(size.X - (2f * HazardInset), size.X / 2f), Math.Max(size.Y - (2f * HazardInset), size.Y / 2f));
        DangerParts.AddDeadlyBox(go, deadly, Vector2.Zero, dimension).AddComponent<Hazard>();

        // The look is a unit square, repeated across the zone and squeezed to fill it exactly.
        int columns = Math.Max(1, (int)MathF.Round(size.X)), rows = Math.Max(1, (int)MathF.Round(size.Y));
        var cell = new Vector2(size.X / columns, size.Y / rows);
        Transform pictures = DangerParts.AddLook(go);
        var a = HazardArt.Hazard(world, dimensionB: false, look);
        var b = HazardArt.Hazard(world, dimensionB: true, look);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var at = new Vector2((-size.X / 2f) + ((column + 0.5f) * cell.X), (-size.Y / 2f) + ((row + 0.5f) * cell.Y));
                DangerParts.AddPicture(pictures, a, b, dimension, at, cell);
            }
        }

        HazardMotion.Apply(go, pictures, o);
    }
}
