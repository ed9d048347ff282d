using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pugshift.EndToEnd;

/// <summary>
/// Every shipped solution is fair and every level needs its input: a solution still wins shifted
/// a little either way (a player is never frame-exact), the level is lost with no input at all
/// (but the gentle first one), and a solution that switches loses without its switches. --verify-levels only plays each
/// solution as written.
/// </summary>
public sealed class SolutionMarginTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-margin-").FullName;

    public enum Variant
    {
        EarlierBy04,
        LaterBy04,
        JumpsOnly,
        NoInput,
    }

    /// <summary>The lab's first level has nothing deadly: its jumps are only for the purple coins.</summary>
    private const string GentleFirstLevel = "lab-1";

    public static TheoryData<string, string, Variant, string> Variants()
    {
        var cases = new TheoryData<string, string, Variant, string>();
        foreach ((var level, string solution) in ShippedLevels.WithSolutions())
        {
            string path = ShippedLevels.PathOf(level);
            cases.Add(path, solution, Variant.EarlierBy04, "GameCompleted");
            cases.Add(path, solution, Variant.LaterBy04, "GameCompleted");
            cases.Add(path, solution, Variant.NoInput, level.UniqueId == GentleFirstLevel ? "GameCompleted" : "GameFailed");
            if (Steps(solution).Any(IsSwitch))
            {
                cases.Add(path, solution, Variant.JumpsOnly, "GameFailed");
            }
        }

        return cases;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_varied_solution_wins_or_loses_as_the_level_intends(string level, string solution, Variant variant, string finalState)
    {
        string script = Path.Combine(_folder, "script.json");
        File.WriteAllText(script, Vary(Steps(solution), variant).ToJsonString());
        string report = Path.Combine(_folder, "report.json");

        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(
            ["--headless", "--level", level, "--auto-continue", "--until", finalState, "--frames", "8000", "--input", script, "--data-dir", Path.Combine(_folder, "data"), "--report", report],
            output,
            error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(finalState, json.RootElement.GetProperty("finalState").GetString());
        if (finalState == "GameCompleted")
        {
            Assert.Equal(0, json.RootElement.GetProperty("deaths").GetInt32());
        }
    }

    private static JsonArray Vary(JsonArray solution, Variant variant)
    {
        var steps = new JsonArray();
        if (variant == Variant.NoInput)
        {
            return steps;
        }

        foreach (JsonNode? node in solution)
        {
            JsonObject step = node!.AsObject();
            if (variant == Variant.JumpsOnly && IsSwitch(step))
            {
                continue;
            }

            var copy = JsonNode.Parse(step.ToJsonString())!.AsObject();
            if (copy["x"] is JsonNode x && variant is Variant.EarlierBy04 or Variant.LaterBy04)
            {
                float shift = variant == Variant.EarlierBy04 ? -0.4f : 0.4f;
                copy["x"] = float.Parse(x.ToJsonString(), CultureInfo.InvariantCulture) + shift;
            }

            steps.Add(copy);
        }

        return steps;
    }

    private static JsonArray Steps(string solution) => JsonNode.Parse(File.ReadAllText(solution))!.AsArray();

    private static bool IsSwitch(JsonNode? step) =>
        step!.AsObject().Any(member => member.Key is "press" or "tap" or "release" && member.Value!.GetValue<string>() == "switch");
}
