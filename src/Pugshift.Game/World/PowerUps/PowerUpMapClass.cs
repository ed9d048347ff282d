/*
 * Turns the power-up points of a level map into pickups. Class pairs two callbacks: Check returns
 * a text saying what is wrong with a map object, and Build reads the object's kind, has
 * PowerUpObjects make the pickup and then applies the object's visibility.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.World.PowerUps;

/// <summary>
/// The map class "PowerUp": a point holding a pickup of its <c>type</c> (a power-up's name,
/// required). The pickups hang under one "PowerUps" child of the level data.
/// </summary>
public static class PowerUpMapClass
{
    public const string ClassName = "PowerUp";
    public const string TypeProperty = "type";
    public const string ParentName = "PowerUps";

    public static LevelObjectClass Class { get; } = new(Build, Check);

    private static string? Check(TiledObject o)
    {
        if (!o.IsPoint)
        {
            return "is not a point: a power-up is a point";
        }

        return o.Properties.GetString(TypeProperty) is null
            ? $"has no {TypeProperty}: a power-up needs one of {string.Join(", ", StoredNames.All<PowerUpType>())}"
            : MapEnums.Problem<PowerUpType>(o, TypeProperty);
    }

    private static void Build(TiledObject o, LevelObjectContext context)
    {
        PowerUpType type = context.EnumProperty(o, TypeProperty, PowerUpType.HighJump);
        // An unnamed object with id 12 becomes "PowerUp 12".
        string name = string.IsNullOrEmpty(o.Name) ? $"{ClassName} {o.Id}" : o.Name;
        PowerUp pickup = PowerUpObjects.Pickup(name, type, context.PositionOf(o), ParentOf(context));
        pickup.gameObject.SetActive(o.Visible);
    }

    /// <summary>
    /// Looks the shared parent up by name, so the first pickup of a level creates it and later ones
    /// reuse it; if the two uses of the name differed, each pickup would get a parent of its own.
    /// </summary>
    private static Transform ParentOf(LevelObjectContext context)
    {
        if (context.LevelData.transform.Find(ParentName) is { } existing)
        {
            return existing;
        }

        var parent = new GameObject(ParentName);
        parent.transform.SetParent(context.LevelData.transform, worldPositionStays: false);
        return parent.transform;
    }
}
