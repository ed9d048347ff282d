using System.Globalization;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Game.Tests.Dimension;

namespace Pugshift.Game.Tests.Levels;

/// <summary>
/// Lab1 (flat shared ground whose top is at y 2, the pug starting at x 4) with objects and tiles of a
/// test's own, played in the real gameplay scene through a content folder of links to the shipped one.
/// </summary>
internal sealed class HazardLevel : IDisposable
{
    public const float GroundTop = 2f;

    /// <summary>The neutral row's spike tile of the shared tileset.</summary>
    public const int SpikeTile = 18;

    /// <summary>The map row of the ground's top tiles (rows count down from the map's top).</summary>
    private const int GroundRow = 20;

    private const float PixelsPerUnit = 64f;
    private const float MapHeight = 12f;
    private readonly string _content = Directory.CreateTempSubdirectory("pugshift-hazards-").FullName;

    /// <param name="objects">Objects for an "Obstacles" layer (see <see cref="Rect"/> and <see cref="Point"/>).</param>
    /// <param name="spikeCells">Floor cells (column, row from the top) painted with the spike tile.</param>
    public HazardLevel(string[] objects, (int Column, int Row)[]? spikeCells = null)
    {
        string source = ContentRoot.Path;
        JsonObject map = JsonNode.Parse(File.ReadAllText(Path.Combine(source, "levels", "Lab1.tmj")))!.AsObject();
        JsonArray layers = map["layers"]!.AsArray();
        JsonObject floor = layers.Select(l => l!.AsObject()).Single(l => (string?)l["name"] == "Floor");
        int width = (int)floor["width"]!;

        // Flat and bare: the shipped level's overhead pipe and pickups would meet the tests' runs.
        for (int cell = 0; cell < GroundRow * width; cell++)
        {
            floor["data"]![cell] = 0;
        }

        foreach (JsonObject group in layers.Select(l => l!.AsObject()).Where(l => l["objects"] is JsonArray))
        {
            JsonArray shipped = group["objects"]!.AsArray();
            foreach (JsonNode? pickup in shipped.Where(o => (string?)o!["type"] == "PowerUp").ToList())
            {
                shipped.Remove(pickup);
            }
        }

        foreach ((int column, int row) in spikeCells ?? [])
        {
            floor["data"]![(row * width) + column] = SpikeTile;
        }

        layers.Add(JsonNode.Parse($$"""{ "type": "objectgroup", "id": 90, "name": "Obstacles", "objects": [ {{string.Join(", ", objects)}} ] }"""));
        Mirror(source, _content, map.ToJsonString());
        ContentRoot.Override(_content);
        Run = new SwitchRun("lab-1");
    }

    public SwitchRun Run { get; }

    /// <summary>A rectangle object whose bottom-left corner is (x, y), in world units.</summary>
    public static string Rect(int id, string type, float x, float y, float width, float height, params (string Name, string Value)[] properties) =>
        Object(id, type, $"\"x\": {Px(x)}, \"y\": {Px(MapHeight - y - height)}, \"width\": {Px(width)}, \"height\": {Px(height)}", properties);

    public static string Point(int id, string type, float x, float y, params (string Name, string Value)[] properties) =>
        Object(id, type, $"\"x\": {Px(x)}, \"y\": {Px(MapHeight - y)}, \"point\": true", properties);

    /// <summary>Runs until the pug is past <paramref name="x"/> or the attempt has failed.</summary>
    public void RunPast(float x) =>
        Run.Runner.RunUntil(() => Run.Player.transform.position.X > x || Run.Game.State == Core.Runtime.GameManager.GameState.GameFailed, 1200);

    public void Dispose()
    {
        Run.Dispose();
        ContentRoot.Reset();
        Directory.Delete(_content, recursive: true);
    }

    private static string Object(int id, string type, string place, (string Name, string Value)[] properties) =>
        $$"""{ "id": {{id}}, "name": "", "type": "{{type}}", {{place}}, "properties": [ {{string.Join(", ", properties.Select(p => $$"""{ "name": "{{p.Name}}", "type": "string", "value": "{{p.Value}}" }"""))}} ] }""";

    private static string Px(float units) => (units * PixelsPerUnit).ToString(CultureInfo.InvariantCulture);

    /// <summary>Links to every shipped file and folder, but a levels folder whose Lab1.tmj is <paramref name="lab1"/>.</summary>
    private static void Mirror(string source, string target, string lab1)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(source))
        {
            string link = Path.Combine(target, Path.GetFileName(entry));
            if (Path.GetFileName(entry) != "levels")
            {
                _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(link, entry) : File.CreateSymbolicLink(link, entry);
            }
        }

        string levels = Path.Combine(target, "levels");
        Directory.CreateDirectory(levels);
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(source, "levels")))
        {
            string link = Path.Combine(levels, Path.GetFileName(entry));
            if (Path.GetFileName(entry) != "Lab1.tmj")
            {
                _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(link, entry) : File.CreateSymbolicLink(link, entry);
            }
        }

        File.WriteAllText(Path.Combine(levels, "Lab1.tmj"), lab1);
    }
}
