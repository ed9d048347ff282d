using System.Globalization;
using System.Text.Json;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>
/// A platform service's state: JSON files in the data folder, each replaced atomically on every
/// change. A file that is not the state is moved aside as "NAME.STAMP.bad" with an error and the
/// service starts without it; in a folder that takes no writes the state lives in memory.
/// </summary>
public sealed class ServiceStateFile(string owner, JsonSerializerOptions options, int maxBytes)
{
    /// <summary>The state in <paramref name="fileName"/>; null when there is none or it cannot be used.</summary>
    public T? Read<T>(string fileName)
        where T : class
    {
        string path = Path.Combine(DataDirectory.Path, fileName);
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
        try
        {
            // The limit keeps a link to /dev/zero from being read for ever.
            text = RegularFile.ReadAllText(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"{owner}: '{path}' cannot be read ({e.Message}); starting without it and leaving the file as it is.");
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            Log.Error($"{owner}: '{path}' is damaged ({e.Message}); {KeepAside(path)} and starting without it.");
            return null;
        }
    }

    /// <summary>False (logged) when the state could not be written; it stays in memory.</summary>
    public bool Write<T>(string fileName, T state)
    {
        if (!DataDirectory.IsWritable)
        {
            return false;
        }

        string path = Path.Combine(DataDirectory.Path, fileName);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(state, options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{owner}: '{path}' could not be written ({e.Message}); it is kept in memory this run.");
            return false;
        }
    }

    public void Delete(string fileName)
    {
        try
        {
            File.Delete(Path.Combine(DataDirectory.Path, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{owner}: '{fileName}' could not be removed ({e.Message}).");
        }
    }

    private static string KeepAside(string path)
    {
        string aside = $"{path}.{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfffZ", CultureInfo.InvariantCulture)}.bad";
        try
        {
            File.Move(path, aside);
            return $"it was kept as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
