/*
 * Follows coins from the map through a headless run into the report and the saved profile, and
 * checks that the level check rejects bad purple coin counts. Tests that need particular coins
 * call WithCoins, which edits a copy of the content, and pass that copy with --content; the
 * solution test plays the shipped levels instead. Run starts the launcher inside the test process,
 * so the content root and resource cache outlive a run and Dispose has to reset them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.EndToEnd;

/// <summary>Lab 1 given coins of the test's own in a copy of the content: the report, the profile and the level check.</summary>
public sealed class CoinRunTests : IDisposable
{
    /// <summary>Lab 1's start marker in map pixels, and the pug's middle above it while it runs.</summary>
    private const float StartX = 256f, PugY = 611f;

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-coins-").FullName;

    public void Dispose()
    {
        // Goes back to the normal content root and drops cached resources before the folder is
        // deleted, so that a later test in this process does not read from the removed copy.
        ContentRoot.Reset();
        Resources.ClearCache();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_completed_run_reports_its_coins_and_pays_them_into_the_profile()
    {
        // A row of four gold coins, two purple coins on the way and one far above it.
        string content = WithCoins(("Coin", 3f, 0f, 4f), ("PurpleCoin", 9f, 0f, 0f), ("PurpleCoin", 14f, 0f, 0f), ("PurpleCoin", 20f, -400f, 0f));
        string report = Path.Combine(_folder, "report.json");

        (int code, string output, string error) = Run(["--headless", "--content", content, "--level", "ep1/lab/lab-1", "--auto-continue", "--until", "GameCompleted",
            "--frames", "6000", "--data-dir", Path.Combine(_folder, "data"), "--report", report]);

        Assert.True(code == GameLauncher.Ok, output + error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        // The row four units wide yields four gold coins. Of the three purple coins only two
        // count, because the last hangs 400 pixels above the pug's path.
        Assert.Equal(4, root.GetProperty("coins").GetInt32());
        Assert.Equal(2, root.GetProperty("purpleCoins").GetInt32());
        Assert.Equal(4, root.GetProperty("profile").GetProperty("coins").GetInt32());
        Assert.Equal(2, root.GetProperty("profile").GetProperty("purpleCoins").GetInt32());
    }

    /// <summary>
    /// Makes one test case per level that has a solution; the test finds the level again by this
    /// id.
    /// </summary>
    public static TheoryData<string> LevelsWithSolutions => [.. ShippedLevels.WithSolutions().Select(l => l.Level.UniqueId)];

    [Theory]
    [MemberData(nameof(LevelsWithSolutions))]
    public void A_solution_run_pays_its_coins_into_the_profile_and_records_every_purple_coin(string levelId)
    {
        (LevelConfiguration level, string solution) = ShippedLevels.WithSolutions().First(l => l.Level.UniqueId == levelId);
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "report.json");

        (int code, string output, string error) = Run(["--headless", "--level", ShippedLevels.PathOf(level), "--auto-continue", "--input", solution, "--until", "GameCompleted",
            "--frames", "9000", "--data-dir", data, "--report", report]);

        Assert.True(code == GameLauncher.Ok, output + error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal("GameCompleted", root.GetProperty("finalState").GetString());
        int coins = root.GetProperty("coins").GetInt32();
        // Without this, a run that collected nothing would pass the next comparison as 0 equal to
        // 0.
        Assert.True(coins > 0, "the solution collects gold coins");
        Assert.Equal(coins, root.GetProperty("profile").GetProperty("coins").GetInt32());
        Assert.Equal(level.PurpleCoinsCount, root.GetProperty("purpleCoins").GetInt32());
        Assert.Equal(level.PurpleCoinsCount, root.GetProperty("profile").GetProperty("purpleCoins").GetInt32());
        JsonNode saved = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "PlayerData.json")))!;
        // The keys of the saved dictionary are the indexes of the collected purple coins. They are
        // sorted before the comparison because the saved order does not matter; a level with three
        // must give exactly 0, 1 and 2.
        int[] recorded = [.. LevelData(saved, level)["PurpleCoinsCollected"]!["keys"]!.AsArray().Select(k => (int)k!)];
        Assert.Equal(Enumerable.Range(0, level.PurpleCoinsCount), recorded.Order());
    }

    /// <summary>
    /// Purple coins stand at 6, 11 and 16 units past the start, and only the last takes the given
    /// raise. Two reachable coins break the catalogue's count of three; three coins with the last
    /// 400 pixels up match the count but leave the solution one short.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, "FAIL ep1/lab/lab-1 levels/Lab1.tmj has 2 purple coins; the catalogue's _purpleCoinsCount is 3")]
    [InlineData(3, -400f, "FAIL ep1/lab/lab-1 the solution took 2 of the 3 purple coins of levels/Lab1.tmj")]
    public void The_level_check_fails_a_level_whose_purple_coins_are_not_the_catalogues_or_not_all_taken(int purple, float lastRaise, string expected)
    {
        (string, float, float, float)[] coins = [.. Enumerable.Range(0, purple).Select(i => ("PurpleCoin", 6f + (5f * i), i == purple - 1 ? lastRaise : 0f, 0f))];
        string content = WithCoins(coins);

        (int code, string output, _) = Run(["--verify-levels", "--content", content, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.Equal(GameLauncher.Failed, code);
        // Looks for the message as a whole line, with any carriage return trimmed so that both
        // line endings match.
        Assert.Contains(expected, output.Split('\n').Select(l => l.TrimEnd('\r')));
    }

    /// <summary>The saved entry of a level in a profile file (dictionaries are saved as key and value lists).</summary>
    private static JsonNode LevelData(JsonNode profile, LevelConfiguration level)
    {
        LevelReference reference = level.GetReference();
        JsonNode episode = Entry(profile["Episodes"]!, reference.EpisodeIdentifier);
        JsonNode dimension = Entry(episode["_dimensions"]!, reference.DimensionIdentifier);
        return Entry(dimension["_levels"]!, reference.LevelIdentifier);
    }

    /// <summary>
    /// The two lists run in parallel, so the position of a key in one is the position of its value
    /// in the other. A missing key fails the test with its name rather than with an index error.
    /// </summary>
    private static JsonNode Entry(JsonNode dictionary, string key)
    {
        int index = dictionary["keys"]!.AsArray().Select(k => (string?)k).ToList().IndexOf(key);
        Assert.True(index >= 0, $"no saved entry '{key}'");
        return dictionary["values"]![index]!;
    }

    /// <summary>A content copy with Lab 1's own coins replaced by these, added to its markers: class, units past the start, pixels up, row width in units (0: a point).</summary>
    private string WithCoins(params (string Type, float X, float Raise, float Row)[] coins)
    {
        string content = ContentCopy.Make(_folder);
        string path = Path.Combine(content, "levels", "Lab1.tmj");
        JsonNode map = JsonNode.Parse(File.ReadAllText(path))!;
        foreach (JsonNode? layer in map["layers"]!.AsArray())
        {
            if (layer!["objects"] is JsonArray shipped)
            {
                // Copied to a list first, since removing from the array while enumerating it would
                // throw.
                foreach (JsonNode? coin in shipped.Where(o => (string?)o!["type"] is "Coin" or "PurpleCoin").ToList())
                {
                    shipped.Remove(coin);
                }
            }
        }

        JsonArray objects = map["layers"]!.AsArray().First(l => (string?)l!["name"] == "Markers")!["objects"]!.AsArray();
        // New objects take ids from the map's own counter, and the advanced counter is written
        // back below, so ids stay unique within the map.
        int id = (int)map["nextobjectid"]!;
        foreach ((string type, float x, float raise, float row) in coins)
        {
            var o = new JsonObject { ["id"] = id++, ["name"] = string.Empty, ["type"] = type, ["visible"] = true, ["rotation"] = 0 };
            // One unit is 64 map pixels, so x = 3 gives 256 + 192 = 448. Map y grows downwards,
            // which makes a negative raise lift the coin: -400 puts it at 211. A row becomes a
            // rectangle 32 pixels high that starts 16 above the pug's middle and so is centred on
            // it; a row of 4 is 256 wide.
            float px = StartX + (x * 64f);
            if (row > 0f)
            {
                (o["x"], o["y"], o["width"], o["height"]) = (px, PugY + raise - 16f, row * 64f, 32f);
            }
            else
            {
                (o["x"], o["y"], o["point"]) = (px, PugY + raise, true);
            }

            objects.Add(o);
        }

        map["nextobjectid"] = id;
        File.WriteAllText(path, map.ToJsonString());
        return content;
    }

    /// <summary>
    /// Hands the exit code back instead of asserting on it, because the level check test expects a
    /// failure.
    /// </summary>
    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
