using System.Text.Json;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Online;

/// <summary>The client's state in JSON files of the data folder; a missing or damaged one leaves the client without it.</summary>
internal static class OnlineStateFile
{
    private const int MaxBytes = 64 * 1024 * 1024;

    private static readonly ServiceStateFile Files = new("Online services", new JsonSerializerOptions
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    }, MaxBytes);

    public static T? Read<T>(string fileName)
        where T : class => Files.Read<T>(fileName);

    public static void Write<T>(string fileName, T state) => Files.Write(fileName, state);

    public static void Delete(string fileName) => Files.Delete(fileName);
}
