using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// The map classes "Coin" (a point: one gold coin; a rectangle: a row along its horizontal middle,
/// one every <c>spacing</c> units from half a spacing in) and "PurpleCoin" (a point). A coin of
/// no usable shape, or two coins on one spot, refuses the map. All of a level's coins hang under
/// one <see cref="DimensionSwitchParent"/>, which alone listens for the switch.
/// </summary>
public static class CoinMapClasses
{
    public const string GoldClass = "Coin";
    public const string PurpleClass = "PurpleCoin";
    public const string SpacingProperty = "spacing";
    public const float DefaultSpacing = 1f;

    /// <summary>The child of "LEVEL_DATA" that holds the coins.</summary>
    public const string ParentName = "Coins";

    /// <summary>Coins closer than this (world units) are one spot: the second could never be seen.</summary>
    public const float SameSpot = 0.1f;

    public static LevelObjectClass Gold { get; } = new(BuildGold, CheckGold, CheckSpot);

    public static LevelObjectClass Purple { get; } = new(BuildPurple, CheckPurple, CheckSpot);

    private static string? CheckGold(TiledObject o)
    {
        if (o.IsEllipse || o.Polygon is not null || o.Polyline is not null || o.Text is not null)
        {
            return "is not a point or a rectangle: a gold coin is a point, a row of them a rectangle";
        }

        if (IsRow(o) && (o.Width <= 0f || o.Height <= 0f))
        {
            return $"is a rectangle of zero size ({Number(o.Width)} x {Number(o.Height)} pixels): a single coin is a point";
        }

        float spacing = o.Properties.GetFloat(SpacingProperty, DefaultSpacing);
        if (!float.IsFinite(spacing) || spacing <= 0f)
        {
            return $"has {SpacingProperty} '{o.Properties.GetString(SpacingProperty)}', which is not a number above 0";
        }

        return null;
    }

    private static string? CheckPurple(TiledObject o) =>
        o.IsPoint ? null : "is not a point: a purple coin is a point";

    /// <summary>Needs the whole map: another coin object (or this row itself) on one of this object's spots.</summary>
    private static string? CheckSpot(TiledObject o, TiledMap map)
    {
        var space = new MapSpace(map);
        List<Vector2> own = SpotsOf(o, LayerOf(o, map), space);
        if (IsRow(o) && own.Count == 0)
        {
            return $"is narrower than one {SpacingProperty} ({Number(o.Properties.GetFloat(SpacingProperty, DefaultSpacing))} units), so it holds no coin";
        }

        foreach (TiledLayer layer in map.AllLayers().Where(l => l.Kind == TiledLayerKind.Objects))
        {
            foreach (TiledObject other in layer.Objects)
            {
                if (ReferenceEquals(other, o) || (other.Type != GoldClass && other.Type != PurpleClass))
                {
                    continue;
                }

                foreach (Vector2 spot in SpotsOf(other, layer, space))
                {
                    if (own.Any(s => Vector2.Distance(s, spot) < SameSpot))
                    {
                        return $"has a coin on the spot ({Number(spot.X)}, {Number(spot.Y)}) of object {other.Id} ('{other.Name}'): two coins on one spot";
                    }
                }
            }
        }

        return null;
    }

    private static void BuildGold(TiledObject o, LevelObjectContext context)
    {
        Transform parent = ParentOf(context).transform;
        string world = CoinArt.WorldOf(context.Map);
        List<Vector2> spots = SpotsOf(o, context.Layer, context.Space);
        string name = string.IsNullOrEmpty(o.Name) ? $"{GoldClass} {o.Id}" : o.Name;
        for (int i = 0; i < spots.Count; i++)
        {
            Coin coin = CoinObjects.Gold(spots.Count == 1 ? name : $"{name}.{i + 1}", new Vector3(spots[i], 0f), parent, world);
            coin.gameObject.SetActive(o.Visible);
        }
    }

    private static void BuildPurple(TiledObject o, LevelObjectContext context)
    {
        Vector3 at = context.PositionOf(o);
        string name = string.IsNullOrEmpty(o.Name) ? $"{PurpleClass} {o.Id}" : o.Name;
        SpecialCoin coin = CoinObjects.Purple(name, at, ParentOf(context).transform, CoinArt.WorldOf(context.Map));
        coin.gameObject.SetActive(o.Visible);
    }

    private static bool IsRow(TiledObject o) => o.Type == GoldClass && !o.IsPoint && o.Gid == 0;

    /// <summary>Where the object's coins go, in world units: its point, or its row's spots.</summary>
    private static List<Vector2> SpotsOf(TiledObject o, TiledLayer layer, MapSpace space)
    {
        // As the builder places objects: a shape's middle from its top-left, a tile object's from its bottom-left.
        float middleY = o.Gid != 0 ? o.Y - (o.Height / 2f) : o.Y + (o.Height / 2f);
        if (!IsRow(o))
        {
            Vector3 p = space.ToWorld(o.X + (o.Width / 2f) + layer.OffsetX, middleY + layer.OffsetY);
            return [new Vector2(p.X, p.Y)];
        }

        Vector3 left = space.ToWorld(o.X + layer.OffsetX, middleY + layer.OffsetY);
        float width = o.Width * space.UnitsPerPixelX;
        float spacing = o.Properties.GetFloat(SpacingProperty, DefaultSpacing);
        var spots = new List<Vector2>();
        if (!float.IsFinite(spacing) || spacing <= 0f)
        {
            return spots;
        }

        // A hair of slack, so a row exactly n spacings wide holds n coins despite rounding.
        for (float x = spacing / 2f; x <= width - (spacing / 2f) + 1e-4f; x += spacing)
        {
            spots.Add(new Vector2(left.X + x, left.Y));
        }

        return spots;
    }

    private static TiledLayer LayerOf(TiledObject o, TiledMap map) =>
        map.AllLayers().First(l => l.Kind == TiledLayerKind.Objects && l.Objects.Contains(o));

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

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
