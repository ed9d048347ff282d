using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Decorations;

/// <summary>
/// The map class "Decoration": a picture of the map's world standing with its foot on the point
/// (or on the middle of the rectangle's bottom edge). A NEUTRAL one cross-fades from its A picture
/// to its B picture; an A or B one belongs to that dimension and is a ghost in the other. All of a
/// level's decorations hang under one <see cref="DimensionSwitchParent"/>, which alone listens.
/// </summary>
public static class LevelDecorations
{
    public const string ClassName = "Decoration";

    /// <summary>The child of "LEVEL_DATA" that holds the decorations.</summary>
    public const string ParentName = "Decorations";

    /// <summary>Behind the ground's tile layers (z 0.01 a layer) and in front of the background (z 10 and more).</summary>
    public const float Depth = 1f;

    public static LevelObjectClass Class { get; } = new(Build, Check, CheckName);

    private static string? Check(TiledObject o)
    {
        if (MapEnums.Problem<WorldDimension>(o, "dimension") is { } dimension)
        {
            return dimension;
        }

        if (string.IsNullOrEmpty(o.Properties.GetString("sprite")))
        {
            return "has no 'sprite' property naming the decoration";
        }

        float scale = o.Properties.GetFloat("scale", 1f);
        return float.IsFinite(scale) && scale > 0f
            ? null
            : $"has scale '{o.Properties.GetString("scale")}', which is not a number above 0";
    }

    private static string? CheckName(TiledObject o, TiledMap map)
    {
        string world = WorldOf(map);
        string sprite = o.Properties.GetString("sprite", string.Empty);
        IReadOnlyList<string> known = DecorationArt.NamesOf(world);
        return known.Contains(sprite, StringComparer.Ordinal)
            ? null
            : $"has the unknown decoration '{sprite}' for world '{world}'; known decorations: {string.Join(", ", known)}";
    }

    private static void Build(TiledObject o, LevelObjectContext context)
    {
        string world = WorldOf(context.Map);
        string name = o.Properties.GetString("sprite", string.Empty);
        WorldDimension dimension = context.EnumProperty(o, "dimension", WorldDimension.Neutral);
        float scale = o.Properties.GetFloat("scale", 1f);

        var go = new GameObject(string.IsNullOrEmpty(o.Name) ? $"{ClassName} {o.Id} {name}" : o.Name);
        go.transform.SetParent(ParentOf(context).transform, worldPositionStays: false);
        Vector3 foot = FootOf(o, context);
        go.transform.position = new Vector3(foot.X, foot.Y, Depth);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        go.SetActive(o.Visible);

        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        Sprite a = DecorationArt.Load(world, dimensionB: false, name);
        Sprite b = DecorationArt.Load(world, dimensionB: true, name);
        look.sprite = a;
        DimensionSwitcher switcher = dimension == WorldDimension.Neutral ? Blend(look, b) : Swap(go, a, b);
        switcher.DimensionType = dimension;
        switcher.ManualSwitch = true;
    }

    private static DimensionSwitchMaterial Blend(SpriteRenderer look, Sprite b)
    {
        look.material = DimensionSwitchMaterial.CreateMaterial();
        DimensionSwitchMaterial blend = look.gameObject.AddComponent<DimensionSwitchMaterial>();
        blend.DarkTexture = b.texture;
        return blend;
    }

    private static SpritesSwitch Swap(GameObject go, Sprite a, Sprite b)
    {
        SpritesSwitch sprites = go.AddComponent<SpritesSwitch>();
        sprites.DimensionObjects = [a, b];
        return sprites;
    }

    /// <summary>The foot: a point itself, a rectangle's (or tile object's) bottom middle.</summary>
    private static Vector3 FootOf(TiledObject o, LevelObjectContext context)
    {
        // Tile objects are anchored at their bottom-left corner, shapes at their top-left.
        float bottom = o.Gid != 0 ? o.Y : o.Y + o.Height;
        return context.Space.ToWorld(o.X + (o.Width / 2f) + context.Layer.OffsetX, bottom + context.Layer.OffsetY);
    }

    private static GameObject ParentOf(LevelObjectContext context)
    {
        if (context.LevelData.transform.Find(ParentName) is { } existing)
        {
            return existing.gameObject;
        }

        var parent = new GameObject(ParentName);
        parent.transform.SetParent(context.LevelData.transform, worldPositionStays: false);
        parent.AddComponent<DimensionSwitchParent>().SwitchOnStart = true;
        return parent;
    }

    /// <summary>The map's world as the background reads it, without repeating its warning for every decoration.</summary>
    private static string WorldOf(TiledMap map)
    {
        string world = map.Properties.GetString(LevelMapBuilder.WorldProperty, string.Empty);
        return WorldArt.IsWorld(world) ? world : WorldArt.Lab;
    }
}
