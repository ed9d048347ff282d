using System.Globalization;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Player.Bot;
using Pugshift.Game.World.Cells;

namespace Pugshift.Game.World.Map;

/// <summary>
/// The map classes "BotJump" and "BotSwitch": invisible points on the pug's route where the player
/// bot jumps (holding for "holdFor" world units of running) or switches. Named "Jump" and
/// "Switch" on the layer "Bot"; streaming leaves them alone, as the bot reads them from afar.
/// </summary>
public static class BotMarkerMapClasses
{
    public const string JumpClass = "BotJump";
    public const string SwitchClass = "BotSwitch";
    public const string BotLayer = "Bot";

    public static LevelObjectClass Jump { get; } = new(BuildJump, static o => PointProblem(o) ?? HoldProblem(o));

    public static LevelObjectClass Switch { get; } = new(BuildSwitch, PointProblem);

    private static string? PointProblem(TiledObject o) => o.IsPoint ? null : "must be a point";

    private static string? HoldProblem(TiledObject o)
    {
        string? text = o.Properties.GetString("holdFor");
        return text is null || (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) && value > 0f)
            ? null
            : $"has holdFor '{text}', which is not a distance above 0";
    }

    private static void BuildJump(TiledObject o, LevelObjectContext context)
    {
        BotJump jump = Marker(o, context, BotJump.MarkerName).AddComponent<BotJump>();
        jump.HoldFor = o.Properties.GetFloat("holdFor", BotJump.DefaultHoldFor);
        jump.MapId = o.Id;
    }

    private static void BuildSwitch(TiledObject o, LevelObjectContext context) =>
        Marker(o, context, BotSwitch.MarkerName).AddComponent<BotSwitch>().MapId = o.Id;

    private static GameObject Marker(TiledObject o, LevelObjectContext context, string name)
    {
        GameObject go = context.Place(o, name);
        go.name = name;
        go.layer = LayerMask.NameToLayer(BotLayer);
        go.AddComponent<StreamingExempt>();
        return go;
    }
}
