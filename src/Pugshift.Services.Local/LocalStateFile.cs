using System.Text.Json;
using System.Text.Json.Serialization;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Local;

/// <summary>A local service's state: one JSON file in the data folder; a missing or damaged one starts the service empty.</summary>
internal static class LocalStateFile
{
    // Far above any state these services keep.
    private const int MaxBytes = 8 * 1024 * 1024;

    private static readonly ServiceStateFile Files = new("Local services", new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    }, MaxBytes);

    public static T Read<T>(string fileName)
        where T : class, new() => Files.Read<T>(fileName) ?? new T();

    /// <summary>False (logged) when the state could not be written; it stays in memory.</summary>
    public static bool Write<T>(string fileName, T state) => Files.Write(fileName, state);
}
