/*
 * Drives the game through GameLauncher.Run with scripted key presses and judges it by the JSON
 * report it writes and the profile it saves. Each test first has FinishTheTutorial fill a data
 * folder, then starts the game again with the same --data-dir, so progress passes from run to run
 * on disk only. Run is the single way in: it gives every start its own report and script file,
 * fails the test unless the exit code is Ok, and returns the parsed report.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pugshift.EndToEnd;

/// <summary>The select screens played from a cold start through the executable, with input scripts of keys.</summary>
public sealed class SelectFlowTests : IDisposable
{
    // Main menu → Play → the episode → the level screen: four steps right reach the page arrow, Enter turns the page.
    private const string ToTheSecondPage = """
        { "view": "MainMenuView", "tap": "Return" },
        { "view": "EpisodeSelectView", "tap": "Return" },
        { "frame": 260, "tap": "RightArrow" },
        { "frame": 270, "tap": "RightArrow" },
        { "frame": 280, "tap": "RightArrow" },
        { "frame": 290, "tap": "RightArrow" },
        { "frame": 300, "tap": "Return" }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder or the
    /// saves and reports in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-select-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Keys_reach_a_level_of_the_second_dimension_opened_by_finishing_the_first_and_play_it()
    {
        // This one folder is passed to all three runs below; a different one would start the last
        // run as a new player.
        string data = Path.Combine(_folder, "data");
        FinishTheTutorial(data);
        // Only the last lab level is played, started directly with --level; saving its completion
        // is what has to open the page the next script turns to. Its report is not looked at, but
        // Run still fails the test on a bad exit code.
        Run(["--headless", "--level", "ep1/lab/lab-6", "--auto-continue", "--until", "GameCompleted", "--frames", "7200", "--input", Solution("Lab6"), "--data-dir", data]);

        using JsonDocument report = Run(["--headless", "--frames", "900", "--data-dir", data], $$"""
            [ {{ToTheSecondPage}},
              { "frame": 400, "tap": "Return" },
              { "frame": 410, "tap": "Return" } ]
            """);

        Assert.Equal("ep1/prehistoric/prehistoric-1", report.RootElement.GetProperty("level").GetString());
        // The whole list is compared in order, so an extra, missing or repeated scene fails. Views
        // are only checked for containing the level screen.
        Assert.Equal(["Splash", "MainMenuScene", "Play"], Names(report, "scenes", "scene"));
        Assert.Contains("LevelSelectView", Names(report, "views", "view"));
    }

    /// <summary>
    /// The two balances lie on either side of the price of 15: 20 buys the level and leaves 5,
    /// while 14 is one short and must stay 14.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(14, false)]
    public void A_locked_level_is_bought_with_pug_coins_and_the_saved_profile_shows_it(int pugCoins, bool bought)
    {
        string data = Path.Combine(_folder, "coins");
        FinishTheTutorial(data);
        string profilePath = Path.Combine(data, "PlayerData.json");
        // The balance is edited between two runs, so the profile has to exist already, which is
        // why the tutorial is played first. Only PugCoins is replaced; the rest of the saved
        // progress is written back as it was.
        JsonNode profile = JsonNode.Parse(File.ReadAllText(profilePath))!;
        profile["PugCoins"] = pugCoins;
        File.WriteAllText(profilePath, profile.ToJsonString());

        // Both cases send the same keys, so the balance alone decides whether the level is bought.
        Run(["--headless", "--frames", "600", "--data-dir", data], """
            [ { "view": "MainMenuView", "tap": "Return" },
              { "view": "EpisodeSelectView", "tap": "Return" },
              { "frame": 260, "tap": "RightArrow" },
              { "frame": 270, "tap": "Return" },
              { "frame": 280, "tap": "Return" },
              { "frame": 340, "tap": "Return" } ]
            """);

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(profilePath));
        Assert.Equal(bought ? pugCoins - 15 : pugCoins, saved.RootElement.GetProperty("PugCoins").GetInt32());
        Assert.Equal(bought, Lab2Unlocked(saved));
    }

    /// <summary>
    /// The profile stores its maps as two parallel arrays, keys and values, so an entry is found by
    /// its position in keys and read at the same position in values.
    /// </summary>
    private static bool Lab2Unlocked(JsonDocument profile)
    {
        JsonElement episodes = profile.RootElement.GetProperty("Episodes");
        JsonElement dimensions = episodes.GetProperty("values")[0].GetProperty("_dimensions");
        // A missing "lab" gives -1, and indexing values with it throws, so the test fails rather
        // than reporting a locked level.
        int lab = dimensions.GetProperty("keys").EnumerateArray().Select(k => k.GetString()).ToList().IndexOf("lab");
        JsonElement levels = dimensions.GetProperty("values")[lab].GetProperty("_levels");
        int lab2 = levels.GetProperty("keys").EnumerateArray().Select(k => k.GetString()).ToList().IndexOf("lab-2");
        // A level with no entry in the profile counts as locked, which the unaffordable case
        // accepts.
        return lab2 >= 0 && levels.GetProperty("values")[lab2].GetProperty("IsUnlocked").GetBoolean();
    }

    /// <summary>A player who has been through the tutorial: the episode card opens the level screen, not the tutorial.</summary>
    private void FinishTheTutorial(string data)
    {
        using JsonDocument report = Run(["--headless", "--level", "ep1/tutorial/tutorial-1", "--auto-continue", "--until", "GameCompleted", "--frames", "7200", "--input", Solution("Tutorial"), "--data-dir", data]);
        // Confirms the level was really won, since the tests build on a profile with the tutorial
        // done.
        Assert.Equal("GameCompleted", report.RootElement.GetProperty("finalState").GetString());
    }

    private static string Solution(string map) => Path.Combine(Pugshift.Engine.Assets.ContentRoot.Path, "levels", map + ".solution.json");

    /// <summary>
    /// Keeps the report's order, which the exact scene comparison relies on; an entry without the
    /// member throws.
    /// </summary>
    private static List<string> Names(JsonDocument report, string list, string member) =>
        [.. report.RootElement.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetString()!)];

    /// <summary>
    /// The caller owns the returned document and disposes it. With a null script no --input is
    /// added, which leaves args free to carry its own, as the solution runs do.
    /// </summary>
    private JsonDocument Run(string[] args, string? script = null)
    {
        // A test calls this several times in one folder, so a fresh name keeps a run from reading
        // an earlier report.
        string reportPath = Path.Combine(_folder, $"report-{Guid.NewGuid():N}.json");
        List<string> all = [.. args, "--report", reportPath];
        if (script is not null)
        {
            string input = Path.Combine(_folder, $"input-{Guid.NewGuid():N}.json");
            File.WriteAllText(input, script);
            all.AddRange(["--input", input]);
        }

        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(all, output, error);
        // What the game wrote to its error writer becomes the failure message.
        Assert.True(code == GameLauncher.Ok, error.ToString());
        return JsonDocument.Parse(File.ReadAllText(reportPath));
    }
}
