/*
 * Plays whole menu trips headless from JSON input scripts and checks the lists in the run's
 * report, such as states, views, scenes and videos. Play writes the script and runs the launcher
 * with a data folder named after the run; Names pulls one member out of a report list, in order.
 * Script steps wait for a frame number, a view or a count of report entries, then tap. Steps with
 * fixed frames depend on how long the menus take to open, so a change in that timing can break a
 * script whose menus still work.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.EndToEnd;

/// <summary>The in-game menus driven through the executable by input scripts that wait for views, as checks drive them.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-menus-").FullName;

    /// <summary>
    /// The runs here pass no --content, so there is just the temp folder to remove.
    /// </summary>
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
        // IndexOf gives -1 when Paused is missing; the message then lists the states the run did
        // go through.
        Assert.True(paused > 0, string.Join(",", states));
        Assert.Equal(["Paused", "Resuming", "Playing"], states.Skip(paused).Take(3));
        int failed = states.IndexOf("GameFailed");
        // The failure must come after the pause, and Playing must follow it, which shows that
        // continue in the lost view restarted the level.
        Assert.True(failed > paused && states.Skip(failed + 1).Contains("Playing"), string.Join(",", states));
        Assert.True(report.RootElement.GetProperty("retries").GetInt32() >= 1);
        // Lab2's spike scene hides the playing view while it plays; it shows again after it.
        Assert.Equal(["PlayingView", "PauseGameView", "PlayingView", "PlayingView", "GameLostView", "PlayingView"], Names(report, "views", "view").Take(6));
    }

    /// <summary>
    /// Three DownArrow taps, ten frames apart, move to the leaving entry of the pause menu, and
    /// Return picks it at frame 470. The remaining 230 of the 700 frames give the main menu time to
    /// appear.
    /// </summary>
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

    /// <summary>
    /// The first seven steps leave the level as the pause-menu test does. The step on MainMenuView
    /// waits for the menu; the taps after it go by frame, so the menu must be up before frame 640.
    /// Space at 900 then closes the credits, with 200 frames left for the menu to return as a
    /// second MainMenuScene entry.
    /// </summary>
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

    [Fact]
    public void The_hat_shop_opens_from_the_main_menu_buys_with_purple_coins_and_the_report_lists_the_hats()
    {
        // The folder must carry the same name that Play gets below, since Play uses its name as
        // the data folder; otherwise the run would start without this profile and its coins.
        string data = Path.Combine(_folder, "shop");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(ContentRoot.Path, "..", "tools", "screens", "profiles", "hats", "PlayerData.json"), Path.Combine(data, "PlayerData.json"));
        // Played as a designer plays, the level's opening story scene off, so the pause lands in the run.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"LevelPlaytest":{"type":"int","value":1}}""");

        // Up from Play to the Store and down to the Shop under it; opens on the worn top hat, flips to the crown (20 pug coins or 3 purple coins; the profile has 12 and 3), buys it with the purple coins.
        using JsonDocument report = Play("shop", "ep1/lab/lab-1", 1400, """
            [
              { "frame": 400, "tap": "back" },
              { "frame": 440, "tap": "DownArrow" },
              { "frame": 450, "tap": "DownArrow" },
              { "frame": 460, "tap": "DownArrow" },
              { "frame": 470, "tap": "Return" },
              { "view": "MainMenuView", "tap": "UpArrow" },
              { "frame": 700, "tap": "DownArrow" },
              { "frame": 720, "tap": "Return" },
              { "view": "HatSelectionView", "tap": "Return" },
              { "frame": 900, "tap": "DownArrow" },
              { "frame": 910, "tap": "Return" },
              { "frame": 1000, "tap": "Return" }
            ]
            """);

        Assert.Equal("HatSelectionView", Names(report, "views", "view").Last());
        JsonElement profile = report.RootElement.GetProperty("profile");
        // 3 purple coins less the price of 3 leave 0, while the 12 pug coins stay untouched, as
        // they would not cover the price of 20.
        Assert.Equal(0, profile.GetProperty("purpleCoins").GetInt32());
        Assert.Equal(12, profile.GetProperty("pugCoins").GetInt32());
        Assert.Equal(["HAT_BOWLER", "HAT_CAT_EARS", "HAT_CROWN", "HAT_GOGGLES", "HAT_TOP_HAT"], profile.GetProperty("ownedHats").EnumerateArray().Select(h => h.GetString()));
        // Buying the crown adds it to the owned hats but leaves the top hat on.
        Assert.Equal("HAT_TOP_HAT", profile.GetProperty("wornHat").GetString());
    }

    [Fact]
    public void Unattended_the_catalogues_last_level_moves_on_through_the_ending_to_the_credits_and_the_report_lists_its_videos()
    {
        LevelConfiguration last = ShippedLevels.All()[^1];
        // The last entry must have no next level, or the game would move on to that level instead
        // of the ending.
        Assert.Null(last.NextLevel);
        var script = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot.Path, "levels", last.SceneName + LevelVerifier.SolutionSuffix)))!.AsArray();

        // Without an outro the completed view waits for its next button; with one it never shows.
        script.Add(JsonNode.Parse("""{ "view": "GameCompletedView", "tap": "Return" }"""));
        using JsonDocument report = Play("ending", ShippedLevels.PathOf(last), 9000, script.ToJsonString());

        Assert.Equal(["Play", "Credits"], Names(report, "scenes", "scene").Take(2));
        // The outro comes before the ending when the level has one; the exact list also shows that
        // no other video played.
        string[] outro = last.OutroVideo.IsValid ? [last.OutroVideo.ObjectName] : [];
        Assert.Equal([.. outro, "ending"], Names(report, "videos", "name"));
    }

    private static List<string> Names(JsonDocument report, string list, string member) =>
        [.. report.RootElement.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetString()!)];

    private JsonDocument Play(string name, string level, int frames, string script)
    {
        // The name also picks the data folder, so a test can put files there before the run. The
        // script goes to disk first because --input takes a path.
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
