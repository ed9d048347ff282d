using System.Globalization;
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Online;

/// <summary>
/// The client's state in one JSON file of the data folder, replaced atomically on each change. A
/// damaged file is moved aside as "NAME.STAMP.bad" with an error and the client starts without it;
/// in a folder that takes no writes the state lives in memory.
/// </summary>
internal static class OnlineStateFile
{
    private const int MaxBytes = 64 * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    public static T? Read<T>(string fileName)
        where T : class
    {
        string path = Path.Combine(DataDirectory.Path, fileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(RegularFile.ReadAllText(path, MaxBytes), Options) ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Online services: '{path}' cannot be read ({e.Message}); the client starts without it and leaves the file as it is.");
            return null;
        }
        catch (JsonException e)
        {
            Log.Error($"Online services: '{path}' is damaged ({e.Message}); {KeepAside(path)} and the client starts without it.");
            return null;
        }
    }

    public static void Write<T>(string fileName, T state)
    {
        if (!DataDirectory.IsWritable)
        {
            return;
        }

        string path = Path.Combine(DataDirectory.Path, fileName);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(state, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Online services: '{path}' could not be written ({e.Message}); it is kept in memory this run.");
        }
    }

    public static void Delete(string fileName)
    {
        try
        {
            File.Delete(Path.Combine(DataDirectory.Path, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Online services: '{fileName}' could not be removed ({e.Message}).");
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
