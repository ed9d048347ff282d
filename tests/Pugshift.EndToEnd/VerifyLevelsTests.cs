/*
 * Runs the game launcher inside the test process with --verify-levels and checks its exit code and
 * its OK and FAIL lines. The failure tests make a private copy of the content with ContentCopy,
 * damage one thing in it and point --content at the copy. Run captures both output streams and
 * Lines splits them for comparison. Because the launcher shares the process, the content root and
 * resource cache are shared state that Dispose must put back.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.EndToEnd;

/// <summary>--verify-levels as CI runs it: the shipped levels pass by their solutions and by the bot, a broken solution or bot route is caught.</summary>
public sealed class VerifyLevelsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-verify-").FullName;

    public void Dispose()
    {
        // The root and cache are restored before the folder goes, so later tests in this process
        // do not look for content in a deleted copy.
        ContentRoot.Reset();
        // Loaded files are cached by resource path, so the broken copy's must not outlive it.
        Resources.ClearCache();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Every_shipped_level_with_a_solution_completes_at_its_frame_rate(int fps)
    {
        (int code, string output, string error) = Run(["--verify-levels", "--fps", fps.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        Assert.True(code == GameLauncher.Ok, output + error);
        // Each level gives two lines, its solution run and then its bot run, such as "OK
        // ep1/lab/lab-3" and "OK ep1/lab/lab-3 bot". The whole list is compared, so a missing,
        // extra or reordered line fails.
        Assert.Equal(ShippedLevels.WithSolutions().SelectMany(l => new[] { $"OK {ShippedLevels.PathOf(l.Level)}", $"OK {ShippedLevels.PathOf(l.Level)} bot" }), Lines(output));
    }

    /// <summary>
    /// The cases are a script with no input, a jump pressed at x 24.2 and released at 30, and the
    /// action "warp", which ends in an error with no final state. The expected text stops at "x="
    /// where the level was played, so the exact place of failure is not fixed.
    /// </summary>
    [Theory]
    [InlineData("Lab3.solution.json", "[]", "FAIL ep1/lab/lab-3 finalState=GameFailed x=")]
    [InlineData("Lab6.solution.json", "[ { \"x\": 24.2, \"press\": \"jump\" }, { \"x\": 30, \"release\": \"jump\" } ]", "FAIL ep1/lab/lab-6 finalState=GameFailed x=")]
    [InlineData("Lab2.solution.json", "[ { \"x\": 1, \"press\": \"warp\" } ]", "FAIL ep1/lab/lab-2 finalState=None x=none error=")]
    public void A_broken_solution_fails_its_level_and_the_run(string file, string solution, string expected)
    {
        string content = ContentCopy.Make(_folder);
        File.WriteAllText(Path.Combine(content, "levels", file), solution);
        string data = Path.Combine(_folder, "data");

        (int code, string output, _) = Run(["--verify-levels", "--content", content, "--data-dir", data]);

        Assert.Equal(GameLauncher.Failed, code);
        List<string> lines = Lines(output);
        // Two runs per level. Only the solution run reads the damaged script, so the bot run of
        // the same level still passes and exactly runs - 1 lines are OK.
        int runs = 2 * ShippedLevels.WithSolutions().Count;
        Assert.Equal(runs, lines.Count);
        Assert.Single(lines, l => l.StartsWith(expected, StringComparison.Ordinal));
        Assert.Equal(runs - 1, lines.Count(l => l.StartsWith("OK ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_map_whose_bot_markers_lost_their_jumps_fails_its_bot_run_only()
    {
        string content = ContentCopy.Make(_folder);
        string map = Path.Combine(content, "levels", "Lab2.tmj");
        // Only the map changes, so the level's solution run still passes. The replacement matches
        // the text with its exact spacing; if the map were saved in another format nothing would
        // be replaced and the run would not fail as expected.
        File.WriteAllText(map, File.ReadAllText(map).Replace("\"type\": \"BotJump\"", "\"type\": \"BotSwitch\"", StringComparison.Ordinal));

        (int code, string output, _) = Run(["--verify-levels", "--content", content, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.Equal(GameLauncher.Failed, code);
        // The text from " x=" on is cut off, so the test does not depend on where the bot failed.
        Assert.Equal(["FAIL ep1/lab/lab-2 bot finalState=GameFailed"], Lines(output).Where(l => l.StartsWith("FAIL ", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(" x=", StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_level_name_missing_from_a_language_fails_naming_the_key_and_the_language()
    {
        string content = ContentCopy.Make(_folder);
        string polish = Path.Combine(content, "languages", "POLISH.json");
        // Dropping a whole line removes just this name as long as the file keeps one entry per
        // line.
        File.WriteAllLines(polish, File.ReadAllLines(polish).Where(l => !l.Contains("\"LEVEL_STEAM_2_NAME\"", StringComparison.Ordinal)));

        (int code, string output, _) = Run(["--verify-levels", "--content", content, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.Equal(GameLauncher.Failed, code);
        List<string> lines = Lines(output);
        Assert.Equal(["FAIL ep1/steam/steam-2 text LEVEL_STEAM_2_NAME missing in POLISH"], lines.Where(l => l.StartsWith("FAIL ", StringComparison.Ordinal)));
        // The missing name adds a line of its own: all level runs stay OK, yet the exit code is
        // still Failed.
        Assert.Equal(2 * ShippedLevels.WithSolutions().Count, lines.Count(l => l.StartsWith("OK ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Content_without_any_solution_is_a_failure_not_a_pass()
    {
        string content = ContentCopy.Make(_folder);
        foreach (string solution in Directory.EnumerateFiles(Path.Combine(content, "levels"), "*.solution.json"))
        {
            File.Delete(solution);
        }

        using var log = new LogCapture();
        (int code, string output, _) = Run(["--verify-levels", "--content", content]);

        Assert.Equal(GameLauncher.Failed, code);
        // With no lines printed there is no FAIL to find, so the exit code and the logged error
        // are what tell this from a pass.
        Assert.Empty(Lines(output));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("No catalogue level has a solution script", StringComparison.Ordinal));
    }

    /// <summary>
    /// Trimming the carriage return makes the lines equal under both Windows and Unix line endings.
    /// </summary>
    private static List<string> Lines(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'))];

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
