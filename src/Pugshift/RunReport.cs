using System.Text.Json;

namespace Pugshift;

/// <summary>
/// The JSON run report of --report. Members the current build cannot know yet (the level, the
/// game states) are written as null or empty, never guessed.
/// </summary>
internal sealed record RunReport(int Frames, double WallSeconds, long AllocatedBytesPerFrame, string DataDir)
{
    /// <summary>Writes through a temporary file renamed over the target, so a reader never sees half a report.</summary>
    public void Write(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        using (FileStream stream = File.Create(temporary))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNull("level");
            json.WriteNull("finalState");
            json.WriteStartArray("states");
            json.WriteEndArray();
            json.WriteNumber("frames", Frames);
            json.WriteNumber("wallSeconds", Math.Round(WallSeconds, 3));
            json.WriteNumber("allocatedBytesPerFrame", AllocatedBytesPerFrame);
            json.WriteString("dataDir", DataDir);
            json.WriteEndObject();
        }

        File.Move(temporary, full, overwrite: true);
    }
}
