using System.Text.Json;
using Pugshift.Game.Core.Profile;

namespace Pugshift.EndToEnd;

/// <summary>
/// Jump and switch counts wait a few seconds for the next save; the real game, stopped cleanly
/// moments after counting them, still has every one of them in its profile file.
/// </summary>
public sealed class StatisticsSaveTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-stats-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Counts_made_just_before_a_clean_exit_are_in_the_profile_file()
    {
        string script = Path.Combine(_folder, "jump-and-switch.json");
        File.WriteAllText(script, """[ { "x": 6, "tap": "jump" }, { "x": 7, "tap": "switch" } ]""");

        // A first run finds when the level begins to play after its opening scene.
        JsonElement first = Play(script, "first", 3000);
        int playing = first.GetProperty("states").EnumerateArray().Last(s => s.GetProperty("state").GetString() == "Playing").GetProperty("frame").GetInt32();

        // The second stops two seconds into play: the counts are younger than the save's delay.
        Assert.True(ProfileSaveSystem.StatisticsDelaySeconds > 2);
        JsonElement report = Play(script, "second", playing + 120);
        int jumps = report.GetProperty("jumps").GetInt32();
        int switches = report.GetProperty("switches").GetInt32();
        Assert.Equal((1, 1), (jumps, switches));

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "second", ProfileInstaller.ProfileFileName + ".json")));
        Assert.Equal(jumps, saved.RootElement.GetProperty("TotalJumps").GetInt32());
        Assert.Equal(switches, saved.RootElement.GetProperty("TotalSwitches").GetInt32());
    }

    private JsonElement Play(string script, string data, int frames)
    {
        string report = Path.Combine(_folder, data + ".json");
        (int code, string error) = GameProcess.Run(
            ["--headless", "--level", "ep1/lab/lab-1", "--auto-continue", "--input", script, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, "--data-dir", Path.Combine(_folder, data)],
            Limit);
        Assert.True(code == 0, error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.Clone();
    }
}
