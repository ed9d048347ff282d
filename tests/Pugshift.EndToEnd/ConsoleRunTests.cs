/*
 * Plays one level headless with a scripted input file and reads the console entries back from the
 * JSON report. The same script runs with and without --debug, so the flag alone decides whether
 * the commands are listed.
 */
using System.Text.Json.Nodes;

namespace Pugshift.EndToEnd;

/// <summary>--debug as a developer uses it: the console opens on its key, a script types into it, and the run report lists what ran.</summary>
public sealed class ConsoleRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-console-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_script_types_console_commands_only_with_debug_and_the_report_lists_them(bool debug, int listed)
    {
        string script = Path.Combine(_folder, "console.json");
        // The first F12 comes at frame 150 and the second at 156, so both lines are typed between
        // the two taps. The run lasts 400 frames and goes on well after the last step.
        File.WriteAllText(script, """
            [
              { "frame": 150, "tap": "F12" },
              { "frame": 153, "type": "SetGameSpeed 2" },
              { "frame": 154, "type": "Bogus" },
              { "frame": 156, "tap": "F12" }
            ]
            """);
        string report = Path.Combine(_folder, "run.json");
        List<string> args = ["--headless", "--level", "ep1/lab/lab-1", "--frames", "400", "--input", script, "--report", report, "--data-dir", Path.Combine(_folder, "data")];
        if (debug)
        {
            args.Add("--debug");
        }

        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(GameLauncher.Ok, GameLauncher.Run(args, output, error));

        JsonNode run = JsonNode.Parse(File.ReadAllText(report))!;
        JsonArray console = run["console"]!.AsArray();
        Assert.Equal(listed, console.Count);
        if (debug)
        {
            // Commands are listed in the order typed, "Bogus" included, and the first entry
            // carries the frame of its script step, 153.
            Assert.Equal(["SetGameSpeed 2", "Bogus"], console.Select(c => c!["command"]!.GetValue<string>()));
            Assert.Equal(153, console[0]!["frame"]!.GetValue<int>());
        }

        // Checked in both cases: text typed by the script must not cost the player a life, whether
        // or not the console takes it.
        Assert.Equal(0, run["deaths"]!.GetValue<int>());
    }
}
