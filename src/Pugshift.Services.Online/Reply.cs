using System.Net;
using System.Text.Json;

namespace Pugshift.Services.Online;

/// <summary>The service's answer to one call, or why none came (<see cref="Reached"/> false).</summary>
internal sealed record Reply(bool Reached, int Status, byte[] Body, long? Version, string Problem)
{
    public bool IsSuccess => Reached && Status is >= 200 and < 300;

    public static Reply Unreachable(string problem) => new(false, 0, [], null, problem);

    /// <summary>The service's error code ("stale_version"), or empty.</summary>
    public string ErrorCode => Json() is { } body && body.TryGetProperty("error", out JsonElement code) && code.ValueKind == JsonValueKind.String
        ? code.GetString()!
        : string.Empty;

    /// <summary>A sentence for the caller and the log: never the body of a request, never a token.</summary>
    public string Describe(string what) => Reached
        ? $"{what} was refused by the service ({Status} {(ErrorCode.Length > 0 ? ErrorCode : ((HttpStatusCode)Status).ToString())})"
        : $"{what} did not reach the service ({Problem})";

    public JsonElement? Json()
    {
        if (Body.Length == 0)
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(Body);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
