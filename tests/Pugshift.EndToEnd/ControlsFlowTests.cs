/*
 * Plays three runs over one data folder: the first rebinds the jump through the menus, the next
 * two each tap one key and count the jumps. Play writes the script, runs the launcher and hands
 * back the parsed report. The order matters, because the later runs depend on the bindings.json
 * that the first one leaves in the folder.
 */
using System.Globalization;
using System.Text.Json;
using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>The controls page driven through the executable by an input script, and the next runs playing with what it wrote.</summary>
public sealed class ControlsFlowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-controls-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Jump_rebound_to_J_on_the_controls_page_is_kept_and_the_next_run_jumps_on_J_and_no_longer_on_Space()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The profile has to be in place before the first run, since the script's fixed frames and
        // menu steps are written for the state it starts from. It is taken from the tools folder
        // beside the content folder.
        File.Copy(Path.Combine(ContentRoot.Path, "..", "tools", "screens", "profiles", "intro-seen", "PlayerData.json"), Path.Combine(data, "PlayerData.json"));
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"LevelPlaytest":{"type":"int","value":1}}""");

        // Pause, leave to the main menu, open the settings, up past the reset and the display to the controls; the jump's keys get J.
        using (JsonDocument report = Play(data, "rebind", 950, """
            [
              { "frame": 420, "tap": "back" },
              { "frame": 460, "tap": "DownArrow" },
              { "frame": 470, "tap": "DownArrow" },
              { "frame": 480, "tap": "DownArrow" },
              { "frame": 490, "tap": "Return" },
              { "view": "MainMenuView", "tap": "DownArrow" },
              { "frame": 680, "tap": "DownArrow" },
              { "frame": 690, "tap": "DownArrow" },
              { "frame": 700, "tap": "Return" },
              { "view": "SettingsView", "tap": "UpArrow" },
              { "frame": 770, "tap": "UpArrow" },
              { "frame": 780, "tap": "UpArrow" },
              { "frame": 790, "tap": "Return" },
              { "view": "ControlsView", "tap": "Return" },
              { "frame": 900, "tap": "J" }
            ]
            """))
        {
            // The last view opened must be the controls page, which shows that the menu steps led
            // there and that the J tap did not leave it.
            Assert.Equal("ControlsView", report.RootElement.GetProperty("views").EnumerateArray().Last().GetProperty("view").GetString());
        }

        using JsonDocument bindings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "bindings.json")));
        // The list must hold J alone: the new key replaces the earlier keys of the jump and is not
        // added to them.
        Assert.Equal(["J"], bindings.RootElement.GetProperty("jump").GetProperty("keys").EnumerateArray().Select(k => k.GetString()));

        // Both runs use the same data folder as the rebinding. J must give exactly one jump, and
        // Space none, which proves that the old key was dropped.
        foreach ((string key, int jumps) in new[] { ("J", 1), ("Space", 0) })
        {
            using JsonDocument run = Play(data, "tap-" + key, 400, $$"""[ { "x": 4, "tap": "{{key}}" } ]""");
            Assert.True(jumps == run.RootElement.GetProperty("jumps").GetInt32(), key);
        }
    }

    /// <summary>
    /// The name sets both the script's and the report's file, so each run needs its own name or it
    /// overwrites an earlier one. The caller owns the returned document and disposes it.
    /// </summary>
    private JsonDocument Play(string data, string name, int frames, string script)
    {
        string input = Path.Combine(_folder, name + ".input.json");
        File.WriteAllText(input, script);
        string reportPath = Path.Combine(_folder, name + ".json");
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(
            ["--headless", "--level", "ep1/lab/lab-1", "--auto-continue", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", input, "--data-dir", data, "--report", reportPath],
            output,
            error);
        Assert.True(code == GameLauncher.Ok, error.ToString());
        return JsonDocument.Parse(File.ReadAllText(reportPath));
    }
}
