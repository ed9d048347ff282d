using System.Globalization;
using Pugshift.Engine.Assets;

namespace Pugshift.Game.Tests.Levels;

/// <summary>
/// A level of the test's own played as "lab-2" (or the level of another map it is given) in the real gameplay scene, through a content folder
/// of links to the shipped one: flat shared ground with its top at y 2 from x 0 to 100 (or the
/// length asked for), START at x 4, END 5 before the far end, a pit from x 40 to 44 or a given end
/// (where a pug that never jumps dies) unless asked for none, and
/// CHECKPOINT props at the given x on the ground, and any objects of the test's own. The shipped levels change as they are laid out;
/// this one stays as the tests read it.
/// </summary>
internal sealed class CheckpointLevel : IDisposable
{
    public const float GroundTop = 2f;
    public const float PitStart = 40f;

    private const int Rows = 24;
    private readonly string _content = Directory.CreateTempSubdirectory("pugshift-checkpoints-").FullName;

    /// <param name="objects">More objects for the markers layer, as Tiled JSON (ids from 100).</param>
    /// <param name="map">The shipped map the test's level stands in for.</param>
    public CheckpointLevel(float[] checkpoints, bool pit = true, string[]? objects = null, float pitEnd = PitStart + 4f, string map = "Lab2", float length = 100f)
    {
        string source = ContentRoot.Path;
        Mirror(source, _content, map + ".tmj");
        File.WriteAllText(Path.Combine(_content, "levels", map + ".tmj"), Map(checkpoints, pit ? pitEnd : PitStart, objects ?? [], (int)(length * 2)));
        ContentRoot.Override(_content);
        Run = new LevelRun();
    }

    public LevelRun Run { get; }

    public void Dispose()
    {
        Run.Dispose();
        ContentRoot.Reset();
        Directory.Delete(_content, recursive: true);
    }

    private static string Map(float[] checkpoints, float pitEnd, string[] objects, int columns)
    {
        // Ground rows 20 to 23 (the top row's upper edge is y 2); the pit's columns left empty.
        var cells = new int[columns * Rows];
        for (int row = 20; row < Rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                bool inPit = column >= PitStart * 2 && column < pitEnd * 2;
                cells[(row * columns) + column] = inPit ? 0 : 13;
            }
        }

        var markers = new List<string> { Prop(1, 4f, "START"), Prop(2, (columns / 2f) - 5f, "END") };
        markers.AddRange(checkpoints.Select((x, i) => Prop(10 + i, x, "CHECKPOINT")));
        markers.AddRange(objects);
        return $$"""
            { "type": "map", "orientation": "orthogonal", "width": {{columns}}, "height": {{Rows}}, "tilewidth": 32, "tileheight": 32, "infinite": false,
              "properties": [ { "name": "killY", "type": "int", "value": -5 }, { "name": "world", "type": "string", "value": "lab" } ],
              "tilesets": [ { "firstgid": 1, "source": "tiles/level_tiles.tsx" } ],
              "layers": [
                { "type": "tilelayer", "id": 1, "name": "Floor", "width": {{columns}}, "height": {{Rows}}, "data": [ {{string.Join(", ", cells)}} ] },
                { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [ {{string.Join(", ", markers)}} ] } ] }
            """;
    }

    /// <summary>A point object of <paramref name="type"/> on the ground's top at <paramref name="x"/>, with string properties.</summary>
    public static string Point(int id, string type, float x, params (string Name, string Value)[] properties) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{ "id": {{id}}, "name": "", "type": "{{type}}", "x": {{x * 64f}}, "y": {{(Rows * 32) - (GroundTop * 64f)}}, "point": true, "properties": [ {{Properties(properties)}} ] }""");

    /// <summary>A rectangle object of <paramref name="type"/> whose bottom-left corner is (x, y) in world units, with string properties.</summary>
    public static string Rect(int id, string type, float x, float y, float width, float height, params (string Name, string Value)[] properties) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{ "id": {{id}}, "name": "", "type": "{{type}}", "x": {{x * 64f}}, "y": {{(Rows * 32) - ((y + height) * 64f)}}, "width": {{width * 64f}}, "height": {{height * 64f}}, "properties": [ {{Properties(properties)}} ] }""");

    private static string Properties((string Name, string Value)[] properties) =>
        string.Join(", ", properties.Select(p => $$"""{ "name": "{{p.Name}}", "type": "string", "value": "{{p.Value}}" }"""));

    private static string Prop(int id, float x, string type) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{ "id": {{id}}, "name": "", "type": "LevelProp", "x": {{x * 64f}}, "y": {{(Rows * 32) - (GroundTop * 64f)}}, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "{{type}}" } ] }""");

    /// <summary>Links to every shipped file and folder, but a levels folder of links where the test's map replaces <paramref name="replaced"/>.</summary>
    private static void Mirror(string source, string target, string replaced)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(source))
        {
            if (Path.GetFileName(entry) != "levels")
            {
                Link(entry, Path.Combine(target, Path.GetFileName(entry)));
            }
        }

        string levels = Path.Combine(target, "levels");
        Directory.CreateDirectory(levels);
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(source, "levels")).Where(e => Path.GetFileName(e) != replaced))
        {
            Link(entry, Path.Combine(levels, Path.GetFileName(entry)));
        }
    }

    private static void Link(string entry, string link) =>
        _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(link, entry) : File.CreateSymbolicLink(link, entry);
}
