using System.Globalization;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.World.Triggers;

/// <summary>
/// The map class "TriggerEvent": a level event at the object's x (cut to whole units) with its
/// "type", "param" and position ("positionX", "positionY"), added in map order to the level's
/// list. A map with a bad one is refused, naming the object.
/// </summary>
public static class TriggerMapClass
{
    public const string ClassName = "TriggerEvent";

    public static LevelObjectClass Class { get; } = new(Build, static o =>
        MapEnums.Problem<LevelTriggerType>(o, "type") ?? NumberProblem(o, "positionX") ?? NumberProblem(o, "positionY"));

    private static string? NumberProblem(TiledObject o, string property)
    {
        string? text = o.Properties.GetString(property);
        return text is null || (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
            ? null
            : $"has {property} '{text}', which is not a number";
    }

    private static void Build(TiledObject o, LevelObjectContext context)
    {
        float x = context.PositionOf(o).X;
        context.Bake.LevelTriggers.Add(new TriggerEvent
        {
            TriggerPoint = (int)MathF.Floor(x),
            Type = context.EnumProperty(o, "type", LevelTriggerType.DialogueSequence),
            Param = o.Properties.GetString("param", string.Empty),
            PositionParam = new System.Numerics.Vector2(o.Properties.GetFloat("positionX", 0f), o.Properties.GetFloat("positionY", 0f)),
        });
    }
}
