using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Local;

/// <summary>
/// A local service's state: one JSON file in the data folder, replaced atomically on every
/// change. A file that is not the service's state is moved aside as "NAME.STAMP.bad" with an
/// error, and the service starts empty; in a folder that takes no writes the state lives in memory.
/// </summary>
internal static class LocalStateFile
{
    // Far above any state these services keep; a link to /dev/zero must not be read for ever.
    private const int MaxBytes = 8 * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string PathOf(string fileName) => Path.Combine(DataDirectory.Path, fileName);

    public static T Read<T>(string fileName)
        where T : new()
    {
        string path = PathOf(fileName);
        if (!File.Exists(path))
        {
            return new T();
        }

        string text;
        try
        {
            text = RegularFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Local services: '{path}' cannot be read ({e.Message}); the service starts empty and leaves the file as it is.");
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            string aside = KeepAside(path);
            Log.Error($"Local services: '{path}' is damaged ({e.Message}); {aside} and the service starts empty.");
            return new T();
        }
    }

    /// <summary>False (logged) when the state could not be written; it stays in memory.</summary>
    public static bool Write<T>(string fileName, T state)
    {
        if (!DataDirectory.IsWritable)
        {
            return false;
        }

        string path = PathOf(fileName);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(state, Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Local services: '{path}' could not be written ({e.Message}).");
            return false;
        }
    }

    private static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddTHHmmssfffZ", CultureInfo.InvariantCulture);
        string aside = $"{path}.{stamp}.bad";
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
