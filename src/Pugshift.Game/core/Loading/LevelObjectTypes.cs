using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Game.Services;
using Pugshift.Game.World;

namespace Pugshift.Game.Core;

/// <summary>
/// Builders for the object classes a level map may use, by class name. Each part of the game
/// that has placeable objects registers its own; a map object of any other class fails the level.
/// </summary>
public static class LevelObjectTypes
{
    private static readonly Dictionary<string, Action<TiledObject, LevelObjectContext>> Builders = new(StringComparer.Ordinal)
    {
        ["LevelProp"] = BuildProp,
        ["TriggerEvent"] = BuildTrigger,
    };

    public static IEnumerable<string> Names => Builders.Keys;

    public static void Register(string className, Action<TiledObject, LevelObjectContext> build) => Builders[className] = build;

    public static bool TryGet(string className, out Action<TiledObject, LevelObjectContext> build) =>
        Builders.TryGetValue(className, out build!);

    private static void BuildProp(TiledObject o, LevelObjectContext context)
    {
        GameObject go = context.Place(o, $"Prop {o.Id}");
        LevelProp prop = go.AddComponent<LevelProp>();
        prop.objectType = context.EnumProperty(o, "objectType", OBJECT_TYPE.PROP);
        prop.dimensionType = context.EnumProperty(o, "dimension", WORLD_DIMENSION.NEUTRAL);
    }

    private static void BuildTrigger(TiledObject o, LevelObjectContext context)
    {
        float x = context.PositionOf(o).X;
        context.Bake.levelTriggers.Add(new TriggerEvent
        {
            triggerPoint = (int)MathF.Floor(x),
            type = context.EnumProperty(o, "type", LEVEL_TRIGGER_TYPE.DIALOGUE_SEQUENCE),
            param = o.Properties.GetString("param", string.Empty),
            positionParam = new System.Numerics.Vector2(o.Properties.GetFloat("positionX", 0f), o.Properties.GetFloat("positionY", 0f)),
        });
    }
}
