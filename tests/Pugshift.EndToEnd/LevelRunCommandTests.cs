using System.Text.Json;
using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>Whole levels played headless through the executable, as CI and designers run them.</summary>
public sealed class LevelRunCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-level-").FullName;

    public void Dispose()
    {
        ContentRoot.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("ep1/lab/lab-1", "GameCompleted", "CompletedNoDeaths", 0)]
    [InlineData("ep1/lab/lab-2", "GameFailed", "Played", 1)]
    public void A_level_runs_to_its_end_state_and_the_profile_records_it(string level, string until, string savedState, int deaths)
    {
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "report.json");

        (int code, string error) = Run(["--headless", "--level", level, "--until", until, "--frames", "3600", "--data-dir", data, "--report", report]);

        Assert.True(code == GameLauncher.Ok, error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(level, root.GetProperty("level").GetString());
        Assert.Equal(until, root.GetProperty("finalState").GetString());
        Assert.Equal(["None", "Playing", until], root.GetProperty("states").EnumerateArray().Select(s => s.GetProperty("state").GetString()));
        Assert.True(root.GetProperty("frames").GetInt32() < 3600);
        Assert.Equal(deaths, root.GetProperty("deaths").GetInt32());
        JsonElement profile = root.GetProperty("profile");
        Assert.Equal(savedState, profile.GetProperty("levelState").GetString());
        Assert.Equal(deaths, profile.GetProperty("totalDeaths").GetInt32());
        Assert.True(File.Exists(Path.Combine(data, "PlayerData.json")));
    }

    [Theory]
    [InlineData("\"killY\"", "\"notKillY\"", "killY")]
    [InlineData("\"START\"", "\"PROP\"", "START")]
    [InlineData("\"LevelProp\"", "\"Spaceship\"", "Spaceship")]
    [InlineData("{", "", "not valid JSON")]
    public void A_broken_map_never_starts_and_the_game_goes_back_to_the_menu(string find, string replace, string named)
    {
        string content = CopyContent();
        string map = Path.Combine(content, "levels", "Lab1.tmj");
        string text = File.ReadAllText(map);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        File.WriteAllText(map, text[..at] + replace + text[(at + find.Length)..]);
        string data = Path.Combine(_folder, "data");
        string report = Path.Combine(_folder, "report.json");

        (int code, string error) = Run(["--headless", "--content", content, "--level", "ep1/lab/lab-1", "--frames", "600", "--data-dir", data, "--report", report]);

        Assert.True(code == GameLauncher.Ok, error);
        string log = File.ReadAllText(Path.Combine(data, GameLauncher.LogFileName));
        Assert.Contains("Level Lab1 cannot be played", log, StringComparison.Ordinal);
        Assert.Contains("Lab1.tmj", log, StringComparison.Ordinal);
        Assert.Contains(named, log, StringComparison.Ordinal);
        Assert.Contains("Main menu", log, StringComparison.Ordinal);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("None", json.RootElement.GetProperty("finalState").GetString());
    }

    private string CopyContent()
    {
        string target = Path.Combine(_folder, "content");
        foreach (string file in Directory.EnumerateFiles(ContentRoot.Path, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(ContentRoot.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return target;
    }

    private static (int Code, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(args, output, error);
        return (code, error.ToString());
    }
}
