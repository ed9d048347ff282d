/*
 * Writes two spike tiles into the floor of a copied Lab1, plays the level headless until
 * GameFailed, and reads the cause and place of the death from the JSON report. The launcher runs
 * in this process, so Dispose resets the static ContentRoot as well as deleting the temp folder
 * that holds the data and the report.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>A level with spike tiles played headless through the executable: the report says what killed the pug and where.</summary>
public sealed class HazardRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-hazards-").FullName;

    public void Dispose()
    {
        ContentRoot.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Spike_tiles_on_the_ground_kill_the_pug_and_the_report_names_the_obstacle_where_it_stands()
    {
        string content = ContentCopy.Make(_folder);
        string path = Path.Combine(content, "levels", "Lab1.tmj");
        JsonObject map = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        JsonObject floor = map["layers"]!.AsArray().Select(l => l!.AsObject()).Single(l => (string?)l["name"] == "Floor");
        int width = (int)floor["width"]!;
        // The neutral row's spike tile at x 20 to 21, standing on the ground's top row.
        floor["data"]![(19 * width) + 40] = 18;
        // Layer data is one flat row-major array, so row 19, column 41 is 19 * width + 41. Two
        // columns make one unit of x, which puts columns 40 and 41 at x 20 to 21.
        floor["data"]![(19 * width) + 41] = 18;
        File.WriteAllText(path, map.ToJsonString());
        string report = Path.Combine(_folder, "report.json");

        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--content", content, "--level", "ep1/lab/lab-1", "--auto-continue", "--until", "GameFailed", "--frames", "3600",
            "--data-dir", Path.Combine(_folder, "data"), "--report", report], output, error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        JsonElement root = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal("GameFailed", root.GetProperty("finalState").GetString());
        Assert.Equal(["Obstacle"], root.GetProperty("deathCauses").EnumerateArray().Select(c => c.GetString()));
        JsonElement death = Assert.Single(root.GetProperty("deathsAt").EnumerateArray());
        Assert.Equal("Obstacle", death.GetProperty("cause").GetString());
        // The spike starts at x 20; the range lets the recorded position fall up to 1 before that
        // edge or 0.3 past it.
        Assert.InRange(death.GetProperty("x").GetDouble(), 19, 20.3);
    }
}
