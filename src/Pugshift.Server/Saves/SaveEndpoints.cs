/*
 * Downloads and uploads one saved game per account, with optimistic concurrency on a version
 * number. GetAsync sends the version as an ETag; PutAsync needs it back in If-Match and hands it
 * to SaveStore, which stores the data or reports the version that stands. BoundedBody reads the
 * upload under its own size limit before anything is parsed or stored. The bytes are checked to be
 * JSON but kept as received.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using Microsoft.Net.Http.Headers;
using Pugshift.Server.Accounts;
using Pugshift.Server.Api;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Saves;

/// <summary>The account's saved game, the "GameSave.json" snapshot: the profile's JSON bytes as the game
/// wrote them, with a version in the ETag. An upload says in If-Match which version it replaces
/// ("0" when there is none yet), so two devices never overwrite each other blindly.</summary>
internal static class SaveEndpoints
{
    public static void Map(RouteGroupBuilder v1)
    {
        var save = v1.MapGroup("/save").RequireAuthorization();
        save.MapGet("", GetAsync);
        save.MapPut("", PutAsync);
    }

    private static async Task<IResult> GetAsync(HttpContext context, SaveStore saves, CancellationToken cancellation)
    {
        var save = await saves.GetAsync(context.User.AccountId(), cancellation);
        if (save is null)
        {
            return ApiErrors.Result(404, "no_save", "This account has no saved game yet; upload one with If-Match: \"0\".");
        }

        context.Response.Headers.ETag = Tag(save.Version);
        context.Response.Headers.LastModified = DateTimeOffset.FromUnixTimeMilliseconds(save.UpdatedAt).ToString("R");

        // A device that already holds this version need not fetch it again.
        return context.Request.Headers.IfNoneMatch.ToString() == Tag(save.Version)
            ? Results.StatusCode(StatusCodes.Status304NotModified)
            : Results.Bytes(save.Data, "application/json");
    }

    private static async Task<IResult> PutAsync(HttpContext context, SaveStore saves, IOptions<ServerSettings> settings,
        TimeProvider clock, CancellationToken cancellation)
    {
        // Checked before the body is read, so an upload that names no version is refused without
        // taking in its data. A missing header is an empty string here and fails to parse.
        if (!TryReadVersion(context.Request.Headers.IfMatch.ToString(), out var replaces))
        {
            return ApiErrors.Result(428, "version_required",
                "Name the version this upload replaces in If-Match, quoted as the ETag gave it (\"0\" for the first upload).");
        }

        var limit = settings.Value.Limits.MaxSnapshotBytes;
        var data = await BoundedBody.ReadAsync(context, limit, cancellation);
        if (data is null)
        {
            return ApiErrors.Result(413, "snapshot_too_large", $"A saved game is at most {limit} bytes.");
        }

        if (!IsJson(data))
        {
            return ApiErrors.Result(400, "not_json", "A saved game is the profile's JSON text in UTF-8.");
        }

        // The store gets the expected version together with the data because the comparison
        // belongs with the write: a check made here first would leave a gap in which another
        // device could upload.
        var outcome = await saves.PutAsync(context.User.AccountId(), replaces, data, clock.GetUtcNow().ToUnixTimeMilliseconds(),
            cancellation);
        // Set for both outcomes. If the save is at 8 and the upload names 7, the answer is 409
        // with ETag "8", the version to name after merging.
        context.Response.Headers.ETag = Tag(outcome.Version);
        return outcome.Stored
            ? Results.Json(new SaveStored(outcome.Version))
            : Results.Json(new StaleVersion("stale_version",
                $"The saved game is at version {outcome.Version}, not {replaces}: download it, merge and upload again.",
                outcome.Version), statusCode: 409);
    }

    private static string Tag(long version) => $"\"{version.ToString(CultureInfo.InvariantCulture)}\"";

    private static bool TryReadVersion(string header, out long version)
    {
        version = 0;
        // The quotes are cut off before parsing: the tag "7" is three characters long, and the one
        // in the middle gives 7. Weak tags are refused, and NumberStyles.None refuses signs and
        // spaces.
        return EntityTagHeaderValue.TryParse(header, out var tag) && !tag.IsWeak
            && long.TryParse(tag.Tag.AsSpan(1, tag.Tag.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    /// <summary>
    /// Accepts any well-formed JSON value and does not look at its shape. An empty body is not JSON
    /// and gives false.
    /// </summary>
    private static bool IsJson(byte[] data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/// <summary>Reads a request body up to a limit, whatever its Content-Length says.</summary>
internal static class BoundedBody
{
    /// <summary>The body, or null when it is longer than <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]?> ReadAsync(HttpContext context, int limit, CancellationToken cancellation)
    {
        // A declared length over the limit is refused without reading. A chunked request has no
        // length, so this comparison is false and the loop below does the counting.
        if (context.Request.ContentLength > limit)
        {
            return null;
        }

        var sizeFeature = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (sizeFeature is { IsReadOnly: false })
        {
            // Kestrel's general limit is meant for small JSON bodies, so it is replaced for this
            // request. It must happen before the first read, after which the feature is read-only.
            // The extra byte lets the loop itself see a body that is too long.
            sizeFeature.MaxRequestBodySize = limit + 1L;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, cancellation)) > 0)
            {
                // Checked before writing, so the buffer never holds more than the limit; a body of
                // exactly the limit passes.
                if (buffer.Length + read > limit)
                {
                    return null;
                }

                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // The server's own limit can also end the read; both ways give the caller the same
            // null and so the same 413.
            return null;
        }

        return buffer.ToArray();
    }
}

internal sealed record SaveStored(long Version);

internal sealed record StaleVersion(string Error, string Message, long CurrentVersion);
