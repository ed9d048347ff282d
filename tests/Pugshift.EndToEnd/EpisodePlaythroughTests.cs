/*
 * Starts the game on a fresh data folder with two menu taps, lets the --solutions and
 * --auto-continue options carry it through the levels, then checks the outcome twice. The report
 * shows the path taken: scenes, deaths and videos. The saved profile, flattened by LevelStates,
 * shows that each catalogue level was recorded as completed.
 */
using System.Globalization;
using System.Text.Json;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.EndToEnd;

/// <summary>The whole episode from a cold start through the executable: the menus, every level by its solution, the story, the credits.</summary>
public sealed class EpisodePlaythroughTests : IDisposable
{
    // A level of two minutes is 7200 frames; the menus, the videos' skips and the credits' roll fit in the rest.
    private const int FramesPerLevel = 8000;
    private const int FramesBeyondLevels = 12000;

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-episode-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_player_plays_the_tutorial_then_every_level_in_order_and_the_credits_end_at_the_main_menu()
    {
        IReadOnlyList<LevelConfiguration> levels = ShippedLevels.All();
        string data = Path.Combine(_folder, "data");
        string menus = Path.Combine(_folder, "menus.json");
        File.WriteAllText(menus, """
            [ { "view": "MainMenuView", "tap": "Return" },
              { "view": "EpisodeSelectView", "tap": "Return" } ]
            """);
        string reportPath = Path.Combine(_folder, "report.json");
        // The frame count grows with the catalogue: 10 levels would give 10 * 8000 + 12000 = 92000
        // frames.
        string frames = ((levels.Count * FramesPerLevel) + FramesBeyondLevels).ToString(CultureInfo.InvariantCulture);
        using var output = new StringWriter();
        using var error = new StringWriter();

        int code = GameLauncher.Run(["--headless", "--solutions", "--auto-continue", "--input", menus, "--frames", frames, "--data-dir", data, "--report", reportPath], output, error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(reportPath));
        List<string> scenes = Names(report, "scenes", "scene");
        // The whole scene list must match, with one "Play" for each level, so a level skipped or a
        // scene loaded once too often fails here.
        Assert.Equal(["Splash", "MainMenuScene", .. levels.Select(_ => "Play"), "Credits", "MainMenuScene"], scenes);
        Assert.Equal(0, report.RootElement.GetProperty("deaths").GetInt32());
        Assert.Equal("ending", Names(report, "videos", "name").Last());

        Dictionary<string, int> states = LevelStates(Path.Combine(data, "PlayerData.json"));
        // A level missing from the profile fails like one that is there but not completed, and the
        // message names it by its path.
        Assert.All(levels, level => Assert.True(
            states.TryGetValue(ShippedLevels.PathOf(level), out int state) && state is 1 or 2,
            $"{ShippedLevels.PathOf(level)} is not completed in the saved profile"));
    }

    /// <summary>The saved state of each level (1 completed, 2 without a death), by EPISODE/DIMENSION/LEVEL.</summary>
    private static Dictionary<string, int> LevelStates(string profilePath)
    {
        using JsonDocument profile = JsonDocument.Parse(File.ReadAllText(profilePath));
        // The three nested maps become one, under keys such as "ep1/lab/lab-1", the form
        // ShippedLevels.PathOf is compared with. The comparison is by exact case.
        var states = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach ((string episode, JsonElement episodeData) in Entries(profile.RootElement.GetProperty("Episodes")))
        {
            foreach ((string dimension, JsonElement dimensionData) in Entries(episodeData.GetProperty("_dimensions")))
            {
                foreach ((string level, JsonElement levelData) in Entries(dimensionData.GetProperty("_levels")))
                {
                    states[$"{episode}/{dimension}/{level}"] = levelData.GetProperty("LevelState").GetInt32();
                }
            }
        }

        return states;
    }

    /// <summary>
    /// A saved map is two parallel arrays, "keys" and "values", paired here by position: the second
    /// key belongs to the second value. Zip stops at the shorter array. The result is lazy, so it
    /// must be read while its JsonDocument is still open.
    /// </summary>
    private static IEnumerable<(string Key, JsonElement Value)> Entries(JsonElement map) =>
        map.GetProperty("keys").EnumerateArray().Zip(map.GetProperty("values").EnumerateArray(), (k, v) => (k.GetString()!, v));

    /// <summary>
    /// Collects one text member from each entry of a report list, in the report's order, copied
    /// into a list of strings.
    /// </summary>
    private static List<string> Names(JsonDocument report, string list, string member) =>
        [.. report.RootElement.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetString()!)];
}
