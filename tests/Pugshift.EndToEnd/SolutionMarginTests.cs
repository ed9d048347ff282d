/*
 * Replays shipped solution scripts in altered form and checks that the game ends as expected. For
 * each case the test loads the level's solution, passes it through Vary, writes the result to a
 * temporary script and runs the level with GameLauncher.Run. The final state is then read from the
 * JSON report, and a win must also come without a death.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>
/// The switching levels' solutions are fair and the switch is really needed: a solution still
/// wins shifted a little either way (a player is never frame-exact), and the same script without
/// its switches loses. --verify-levels only plays each solution as written.
/// </summary>
public sealed class SolutionMarginTests : IDisposable
{
    /// <summary>
    /// Each theory case gets its own instance and folder, so the fixed file names below cannot
    /// collide and no saved progress leaks between cases.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-margin-").FullName;

    /// <summary>
    /// The ways Vary can alter a solution; the first two are expected to win, the last two to lose.
    /// </summary>
    public enum Variant
    {
        /// <summary>
        /// Lowers each x by 0.4, so a step at 12.5 moves to 12.1.
        /// </summary>
        EarlierBy04,
        /// <summary>
        /// Raises each x by 0.4, so a step at 12.5 moves to 12.9.
        /// </summary>
        LaterBy04,
        /// <summary>
        /// Drops the switch steps and leaves the others where they were.
        /// </summary>
        JumpsOnly,
        /// <summary>
        /// Sends an empty script, which shows the level cannot be survived by doing nothing.
        /// </summary>
        NoInput,
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Eight levels with four variants each. The level reference and the scene name must belong
    /// together, because the first picks the level played and the second the solution file. A new
    /// switching level needs its own four rows.
    /// </summary>
    [Theory]
    [InlineData("ep1/steam/steam-1", "Steam1", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/steam/steam-1", "Steam1", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/steam/steam-1", "Steam1", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/steam/steam-1", "Steam1", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/steam/steam-2", "Steam2", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/steam/steam-2", "Steam2", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/steam/steam-2", "Steam2", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/steam/steam-2", "Steam2", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-1", "Meowtopia1", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-1", "Meowtopia1", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-1", "Meowtopia1", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-1", "Meowtopia1", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-2", "Meowtopia2", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-2", "Meowtopia2", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-2", "Meowtopia2", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-2", "Meowtopia2", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-3", "Meowtopia3", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-3", "Meowtopia3", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-3", "Meowtopia3", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-3", "Meowtopia3", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-4", "Meowtopia4", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-4", "Meowtopia4", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-4", "Meowtopia4", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-4", "Meowtopia4", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-5", "Meowtopia5", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-5", "Meowtopia5", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-5", "Meowtopia5", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-5", "Meowtopia5", Variant.NoInput, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-6", "Meowtopia6", Variant.EarlierBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-6", "Meowtopia6", Variant.LaterBy04, "GameCompleted")]
    [InlineData("ep1/meowtopia/meowtopia-6", "Meowtopia6", Variant.JumpsOnly, "GameFailed")]
    [InlineData("ep1/meowtopia/meowtopia-6", "Meowtopia6", Variant.NoInput, "GameFailed")]
    public void A_varied_solution_wins_or_loses_as_the_level_intends(string level, string scene, Variant variant, string finalState)
    {
        // The file's root must be a JSON array of steps; AsArray throws on anything else.
        var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot.Path, "levels", scene + ".solution.json")))!.AsArray();
        string script = Path.Combine(_folder, "script.json");
        File.WriteAllText(script, Vary(solution, variant).ToJsonString());
        string report = Path.Combine(_folder, "report.json");

        using var output = new StringWriter();
        using var error = new StringWriter();
        // The expected state is also passed to --until, and 8000 frames bound the run, so a
        // variant that reaches neither a win nor a loss cannot run forever.
        int code = GameLauncher.Run(
            ["--headless", "--level", level, "--auto-continue", "--until", finalState, "--frames", "8000", "--input", script, "--data-dir", Path.Combine(_folder, "data"), "--report", report],
            output,
            error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        // The state is checked by itself, so the verdict does not rest on the exit code alone.
        Assert.Equal(finalState, json.RootElement.GetProperty("finalState").GetString());
        if (finalState == "GameCompleted")
        {
            // A win after a death does not count, as the shifted script has to succeed at the
            // first attempt.
            Assert.Equal(0, json.RootElement.GetProperty("deaths").GetInt32());
        }
    }

    /// <summary>
    /// Builds a new array in the original step order and leaves the loaded solution unchanged.
    /// </summary>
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
            // The three key names form one pattern, tested before the value is read. That order
            // matters: a numeric member such as x never reaches GetValue<string>, which would
            // throw on it.
            bool isSwitch = step.Any(member => member.Key is "press" or "tap" or "release" && member.Value!.GetValue<string>() == "switch");
            if (variant == Variant.JumpsOnly && isSwitch)
            {
                // Press, tap and release of the switch are all dropped, so no release is left
                // without its press.
                continue;
            }

            // A JsonNode can have only one parent, and adding a step that still belongs to the
            // solution would throw, so it is copied through its text.
            var copy = JsonNode.Parse(step.ToJsonString())!.AsObject();
            // Steps without an x pass through unshifted, even in the shifted variants.
            if (copy["x"] is JsonNode x && variant is Variant.EarlierBy04 or Variant.LaterBy04)
            {
                float shift = variant == Variant.EarlierBy04 ? -0.4f : 0.4f;
                // JSON numbers use a point as the decimal separator, so the text is parsed with
                // the invariant culture; a culture with a decimal comma could misread 12.5.
                copy["x"] = float.Parse(x.ToJsonString(), CultureInfo.InvariantCulture) + shift;
            }

            steps.Add(copy);
        }

        return steps;
    }
}
