/*
 * Runs the launcher on argument lists and checks its exit code, the text it writes and the files
 * it leaves behind. Most tests go through Run, which calls GameLauncher inside the test process
 * with string writers in place of the standard streams. The display test starts the built game as
 * a child process instead, because it needs an environment of its own. xUnit creates a new
 * instance for each test case, so each case has its own temporary folder, which Dispose deletes
 * afterwards.
 */
using System.Diagnostics;
using System.Text.Json;
using Pugshift.CommandLine;
using Pugshift.Engine.Core;

namespace Pugshift.EndToEnd;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row is one whole argument list: the outer braces add a row and the inner brackets are
    /// its string array. In the --at-frame rows the run has 5 frames, so 9 lies past its end, and
    /// "2,9" is refused although frame 2 alone would fit.
    /// </summary>
    public static TheoryData<string[]> BadArguments => new()
    {
        { ["--frames"] },
        { ["--frames", "0"] },
        { ["--frames", "ten"] },
        { ["--frames", "5", "--frames", "6"] },
        { ["--bogus"] },
        { ["stray"] },
        { ["--headless"] },
        { ["--headless=yes", "--frames", "1"] },
        { ["--headless", "--frames", "5", "--screenshot", "x.png"] },
        { ["--at-frame", "5"] },
        { ["--screenshot", "x.png"] },
        { ["--screenshot", "x.png", "--frames", "5", "--at-frame", "9"] },
        { ["--screenshot", "x.png", "--frames", "5", "--at-frame", "2,9"] },
        { ["--screenshot", "x.png", "--frames", "5", "--at-frame", "2,,3"] },
        { ["--scene", "nowhere", "--headless", "--frames", "1"] },
        { ["--log-level", "loud"] },
        { ["--level", "1/2"] },
        { ["--input", "/no/such/script.json"] },
        { ["--fps", "0"] },
        { ["--fps", "9"] },
        { ["--fps", "1001"] },
        { ["--fps", "sixty"] },
        { ["--fps", "59.94"] },
        { ["--headless", "--frames", "5", "--fps"] },
        { ["--language", "klingon"] },
        { ["--language", "ENGLISH.json"] },
        { ["--language", "german", "--scene", "render-test", "--headless", "--frames", "1"] },
        { ["--story", "ProfessorsLabratory_HumbleHops", "--headless", "--frames", "1"] },
        { ["--bot", "--scene", "render-test", "--headless", "--frames", "1"] },
        { ["--bot", "--solutions", "--headless", "--frames", "1"] },
        { ["--at-x", "12"] },
        { ["--screenshot", "x.png", "--frames", "5", "--at-frame", "2", "--at-x", "12"] },
        { ["--screenshot", "x.png", "--frames", "5", "--at-x", "far"] },
        { ["--server", "localhost:5280"] },
        { ["--server", "ftp://127.0.0.1/"] },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_arguments_give_one_line_and_exit_code_2(string[] args)
    {
        (int code, string output, string error) = Run(args);

        Assert.Equal(GameLauncher.BadArguments, code);
        Assert.Empty(output);
        // Dropping the empty entries keeps the line's own newline from counting as a second line,
        // so exactly one line of text must remain.
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Pugshift: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_scene()
    {
        (int code, string output, _) = Run(["--help"]);

        Assert.Equal(GameLauncher.Ok, code);
        // The names come from the parser's own option list, so an option added there but left out
        // of the help text fails here without a change to this test.
        Assert.All(CommandLineParser.Options, o => Assert.Contains(o.Name, output, StringComparison.Ordinal));
        Assert.Contains("render-test", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_of_a_demo_scene_writes_its_report_and_log_into_the_data_folder()
    {
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "out", "report.json");

        (int code, _, string error) = Run(["--headless", "--frames", "30", "--scene", "render-test", "--data-dir", data, "--report", report]);

        // Assert.True is used with the error text so that a failed run shows what the launcher
        // said, not just two differing numbers.
        Assert.True(code == GameLauncher.Ok, error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(30, root.GetProperty("frames").GetInt32());
        Assert.Equal(Path.GetFullPath(data), root.GetProperty("dataDir").GetString());
        // GetProperty throws when a name is missing, so a demo scene's report must still hold
        // "level" and "finalState", written as null.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("level").ValueKind);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("finalState").ValueKind);
        // Time and allocation differ between machines and runs, so only the sign is checked.
        Assert.True(root.GetProperty("wallSeconds").GetDouble() >= 0);
        Assert.True(root.GetProperty("allocatedBytesPerFrame").GetInt64() >= 0);
        string log = File.ReadAllText(Path.Combine(data, GameLauncher.LogFileName));
        Assert.Contains("Starting scene 'render-test'", log, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_language_lists_the_language_files_names()
    {
        (_, _, string error) = Run(["--language", "elvish"]);

        // The two checks pin the head of the list and its two Chinese entries next to each other;
        // the names between them can change freely.
        Assert.Contains("unknown language 'elvish'; languages: ENGLISH, GERMAN, FRENCH,", error, StringComparison.Ordinal);
        Assert.Contains("CHINESESIMPLIFIED, CHINESETRADITIONAL", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_language_given_in_any_case_is_played_and_kept_in_the_profile_like_a_players_choice()
    {
        string data = Path.Combine(_folder, "data");

        (int code, _, string error) = Run(["--headless", "--frames", "30", "--level", "ep1/lab/lab-1", "--language", "Lithuanian", "--data-dir", data]);

        Assert.True(code == GameLauncher.Ok, error);
        using JsonDocument profile = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "PlayerData.json")));
        // The profile keeps the language as the number of its enum member, hence the cast. The
        // argument's mixed case must still lead to that member.
        Assert.Equal((int)Game.Services.Localisation.Language.Lithuanian, profile.RootElement.GetProperty("CurrentLanguage").GetInt32());
    }

    [Fact]
    public void List_levels_prints_every_catalogue_level_with_its_scene()
    {
        (int code, string output, _) = Run(["--list-levels"]);

        Assert.Equal(GameLauncher.Ok, code);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Only the first two words of a line are compared, the level's path and its scene, so a
        // line may carry more after them. The sequences must agree in order and in length, so a
        // missing or repeated level fails too.
        Assert.Equal(ShippedLevels.All().Select(l => $"{ShippedLevels.PathOf(l)} {l.SceneName}"), lines.Select(l => string.Join(' ', l.Split(' ').Take(2))));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_a_bad_argument_said_in_the_log()
    {
        // A plain file stands where the data folder should be, so no folder can be made or opened
        // at that path.
        string file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, string.Empty);
        using var log = new LogCapture();

        (int code, _, string error) = Run(["--headless", "--frames", "5", "--scene", "render-test", "--data-dir", file]);

        Assert.Equal(GameLauncher.BadArguments, code);
        // This message goes through the log and not to the error writer, so the writer stays empty
        // and the text is looked for in the capture, which has to exist before the run starts.
        Assert.Empty(error);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("The data folder cannot be used", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_one_error_line_and_exit_code_1()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Pugshift.dll");
        // The log level is raised to errors so that ordinary log lines do not break the check for
        // a single line below.
        var start = new ProcessStartInfo("dotnet", [game, "--frames", "1", "--data-dir", _folder, "--log-level", "error"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Without these two variables the child finds neither an X11 nor a Wayland display, so the
        // window fails on a developer's desktop as it does on a build machine.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using Process process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(GameLauncher.Failed, process.ExitCode);
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No usable OpenGL context", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the launcher to its end in this process and returns both texts whole. The strings are
    /// taken before the writers are disposed, and an exception from the launcher is not caught, so
    /// it fails the calling test.
    /// </summary>
    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
