using System.Numerics;
using System.Text.Json.Nodes;

namespace Pugshift.Game.World.Ghost;

/// <summary>
/// One completed run of a level: its input script (by the pug's x, so it plays back at any frame
/// rate) and where the pug was at each physics step of play, with the hash of the map it was run on.
/// </summary>
public sealed class GhostRun(string mapHash, float stepSeconds, JsonArray script, IReadOnlyList<Vector2> positions)
{
    public string MapHash { get; } = mapHash;

    /// <summary>Game seconds between two positions (the physics step).</summary>
    public float StepSeconds { get; } = stepSeconds;

    /// <summary>The run's presses in the `--input` format.</summary>
    public JsonArray Script { get; } = script;

    public IReadOnlyList<Vector2> Positions { get; } = positions;

    /// <summary>Game seconds of play from the start to the level's end.</summary>
    public float Seconds => Positions.Count * StepSeconds;

    public JsonObject ToJson() => new()
    {
        ["mapHash"] = MapHash,
        ["step"] = StepSeconds,
        ["script"] = Script.DeepClone(),
        ["positions"] = new JsonArray([.. Positions.Select(p => (JsonNode)new JsonArray(p.X, p.Y))]),
    };

    /// <summary>The run in <paramref name="node"/>; null (with the reason) for anything else.</summary>
    public static GhostRun? FromJson(JsonNode? node, out string problem)
    {
        problem = string.Empty;
        if (node is not JsonObject o || o["mapHash"]?.GetValue<string>() is not { } hash || o["step"]?.GetValue<float>() is not { } step || step <= 0f
            || o["script"] is not JsonArray script || o["positions"] is not JsonArray points)
        {
            problem = "it is not a ghost (mapHash, step, script, positions)";
            return null;
        }

        var positions = new List<Vector2>(points.Count);
        foreach (JsonNode? point in points)
        {
            if (point is not JsonArray { Count: 2 } xy)
            {
                problem = "a position is not [x, y]";
                return null;
            }

            positions.Add(new Vector2(xy[0]!.GetValue<float>(), xy[1]!.GetValue<float>()));
        }

        return new GhostRun(hash, step, (JsonArray)script.DeepClone(), positions);
    }
}
