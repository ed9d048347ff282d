/*
 * Plays a lab level headless through GameLauncher.Run and checks the achievements written to the
 * JSON report. The runs share no state except the data folder passed to them, which is how the
 * replay test carries a profile from one run into the next. Each test gets its own temporary
 * folder, because xUnit creates a new instance of the class per test and disposes it afterwards.
 */
using System.Text.Json;
using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>The achievements of real runs offline (no server, nobody signed in), as the run report lists them.</summary>
public sealed class AchievementRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-achievements-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_solution_run_lists_what_it_unlocked_and_a_replay_lists_only_what_it_counted_again()
    {
        string data = Path.Combine(_folder, "data");
        string solution = Path.Combine(ContentRoot.Path, "levels", "Lab1.solution.json");
        // Runs the recorded solution and returns the achievement names in report order. Each call
        // uses the same data folder, so the second call starts from the profile that the first one
        // saved; only the report path differs.
        string[] Names(string report)
        {
            (int code, string output, string error) = Run(["--headless", "--level", "ep1/lab/lab-1", "--auto-continue", "--input", solution, "--until", "GameCompleted",
                "--frames", "7200", "--data-dir", data, "--report", report]);
            Assert.True(code == GameLauncher.Ok, output + error);
            using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
            return [.. json.RootElement.GetProperty("achievements").EnumerateArray().Select(a => a.GetProperty("name").GetString()!)];
        }

        // The order of these two asserts is part of the test: the first fills the profile, and the
        // second expects the two one-off names to be gone while the coin names return.
        Assert.Equal(["AllPurpleCoins", "PerfectRun", "Coins500", "Coins1000"], Names(Path.Combine(_folder, "first.json")));
        Assert.Equal(["Coins500", "Coins1000"], Names(Path.Combine(_folder, "replay.json")));
    }

    [Fact]
    public void An_input_script_waits_for_the_first_achievement()
    {
        string script = Path.Combine(_folder, "script.json");
        // The first step taps switch at x = 10, which earns the achievement; the second holds its
        // back tap until the achievement count moves, and that tap pauses the game and ends the
        // run.
        File.WriteAllText(script, """[ { "x": 10, "tap": "switch" }, { "count": "achievements", "tap": "back" } ]""");
        string report = Path.Combine(_folder, "report.json");

        (int code, string output, string error) = Run(["--headless", "--level", "ep1/lab/lab-1", "--auto-continue", "--input", script, "--until", "Paused",
            "--frames", "3600", "--data-dir", Path.Combine(_folder, "data"), "--report", report]);

        Assert.True(code == GameLauncher.Ok, output + error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement first = json.RootElement.GetProperty("achievements")[0];
        Assert.Equal("SwitchDimension", first.GetProperty("name").GetString());
        int paused = json.RootElement.GetProperty("states").EnumerateArray().First(s => s.GetProperty("state").GetString() == "Paused").GetProperty("frame").GetInt32();
        // Allows up to three frames between the unlock and the pause; a negative difference would
        // mean that the script had not waited.
        Assert.InRange(paused - first.GetProperty("frame").GetInt32(), 0, 3);
    }

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
