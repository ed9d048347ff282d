using System.Text.Json;

namespace Pugshift.EndToEnd;

/// <summary>The in-game menus driven through the executable by input scripts that wait for views, as checks drive them.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-menus-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Back_pauses_and_resumes_and_continue_in_the_failed_view_retries()
    {
        using JsonDocument report = Play("pause-retry", "ep1/lab/lab-2", 2400, """
            [
              { "frame": 400, "tap": "back" },
              { "view": "PauseGameView", "tap": "back" },
              { "view": "GameLostView", "tap": "continue" }
            ]
            """);

        List<string> states = Names(report, "states", "state");
        int paused = states.IndexOf("Paused");
        Assert.True(paused > 0, string.Join(",", states));
        Assert.Equal(["Paused", "Resuming", "Playing"], states.Skip(paused).Take(3));
        int failed = states.IndexOf("GameFailed");
        Assert.True(failed > paused && states.Skip(failed + 1).Contains("Playing"), string.Join(",", states));
        Assert.True(report.RootElement.GetProperty("retries").GetInt32() >= 1);
        // Lab2's spike scene hides the playing view while it plays; it shows again after it.
        Assert.Equal(["PlayingView", "PauseGameView", "PlayingView", "PlayingView", "GameLostView", "PlayingView"], Names(report, "views", "view").Take(6));
    }

    [Fact]
    public void Leaving_from_the_pause_menu_goes_to_the_main_menu()
    {
        // Lab1 opens with its intro video, which the skip ends, and a story scene, which the first back skips; the second pauses.
        using JsonDocument report = Play("leave", "ep1/lab/lab-1", 700, """
            [
              { "frame": 10, "tap": "skip" },
              { "count": "dialogues", "tap": "back" },
              { "frame": 400, "tap": "back" },
              { "frame": 440, "tap": "DownArrow" },
              { "frame": 450, "tap": "DownArrow" },
              { "frame": 460, "tap": "DownArrow" },
              { "frame": 470, "tap": "Return" }
            ]
            """);

        Assert.Equal(["Play", "MainMenuScene"], Names(report, "scenes", "scene"));
        Assert.Equal(["intro"], Names(report, "videos", "name"));
        Assert.Contains("LeavingGame", Names(report, "states", "state"));
        Assert.Equal("MainMenuView", Names(report, "views", "view").Last());
    }

    [Fact]
    public void The_main_menus_credits_roll_and_any_key_comes_back_and_the_report_names_each_scene()
    {
        using JsonDocument report = Play("credits", "ep1/lab/lab-1", 1100, """
            [
              { "frame": 10, "tap": "skip" },
              { "count": "dialogues", "tap": "back" },
              { "frame": 400, "tap": "back" },
              { "frame": 440, "tap": "DownArrow" },
              { "frame": 450, "tap": "DownArrow" },
              { "frame": 460, "tap": "DownArrow" },
              { "frame": 470, "tap": "Return" },
              { "view": "MainMenuView", "tap": "DownArrow" },
              { "frame": 640, "tap": "DownArrow" },
              { "frame": 650, "tap": "DownArrow" },
              { "frame": 660, "tap": "DownArrow" },
              { "frame": 670, "tap": "RightArrow" },
              { "frame": 680, "tap": "Return" },
              { "frame": 900, "tap": "Space" }
            ]
            """);

        Assert.Equal(["Play", "MainMenuScene", "Credits", "MainMenuScene"], Names(report, "scenes", "scene"));
    }

    private static List<string> Names(JsonDocument report, string list, string member) =>
        [.. report.RootElement.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetString()!)];

    private JsonDocument Play(string name, string level, int frames, string script)
    {
        string input = Path.Combine(_folder, name + ".input.json");
        File.WriteAllText(input, script);
        string reportPath = Path.Combine(_folder, name + ".json");
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(
            ["--headless", "--level", level, "--auto-continue", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", input,
             "--data-dir", Path.Combine(_folder, name), "--report", reportPath],
            output,
            error);
        Assert.True(code == GameLauncher.Ok, error.ToString());
        return JsonDocument.Parse(File.ReadAllText(reportPath));
    }
}
