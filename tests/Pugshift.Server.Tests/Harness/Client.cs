/*
 * Extends HttpClient with the requests the tests send to the service, so one set of calls works
 * against any server whose client has a base address. Authorised calls are built in one private
 * method that adds the bearer token, and a save's version travels as a quoted entity tag, read
 * from a response and sent back in If-Match by the next upload. Sign-up checks its own status; the
 * other calls hand back the raw response, so a test can also look at a refusal.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Pugshift.Server.Tests.Harness;

/// <summary>The calls a game client makes, over plain HttpClient.</summary>
public static class Client
{
    public const string Password = "correct horse battery";

    /// <summary>
    /// The first 12 of a Guid's 32 hex digits keep names apart between tests that share a database.
    /// </summary>
    public static string NewName() => "pug-" + Guid.NewGuid().ToString("N")[..12];

    public static async Task<Session> SignUpAsync(this HttpClient http, string? name = null, string password = Password)
    {
        name ??= NewName();
        using var response = await http.PostAsJsonAsync("/v1/accounts", new { name, password, device = "test" });
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        var body = await response.JsonAsync();
        return new Session(body.GetProperty("accountId").GetInt64(), name, body.GetProperty("token").GetString()!);
    }

    public static Task<HttpResponseMessage> SignInAsync(this HttpClient http, string name, string password = Password) =>
        http.PostAsJsonAsync("/v1/sessions", new { name, password, device = "test" });

    public static Task<HttpResponseMessage> SendAsync(this HttpClient http, HttpMethod method, string path, string? token,
        object? json = null) =>
        http.SendAsync(Request(method, path, token, json is null ? null : JsonContent.Create(json)));

    public static Task<HttpResponseMessage> UploadAsync(this HttpClient http, string token, long replaces, string snapshot) =>
        http.UploadAsync(token, replaces, new StringContent(snapshot, Encoding.UTF8, "application/json"));

    public static Task<HttpResponseMessage> UploadAsync(this HttpClient http, string token, long replaces, HttpContent content)
    {
        var request = Request(HttpMethod.Put, "/v1/save", token, content);
        // An entity tag must carry its quotes: replaces 3 is sent as "3".
        request.Headers.IfMatch.Add(new EntityTagHeaderValue($"\"{replaces}\""));
        return http.SendAsync(request);
    }

    public static Task<HttpResponseMessage> DownloadAsync(this HttpClient http, string token) =>
        http.SendAsync(Request(HttpMethod.Get, "/v1/save", token, null));

    /// <summary>
    /// Undoes the quoting of the upload, so "3" gives 3; a response without an ETag throws here.
    /// </summary>
    public static long Version(this HttpResponseMessage response) => long.Parse(response.Headers.ETag!.Tag.Trim('"'));

    public static async Task<JsonElement> JsonAsync(this HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        // The clone does not depend on its JsonDocument, so the element stays usable after this
        // method returns.
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    public static async Task<string> ErrorAsync(this HttpResponseMessage response) =>
        (await response.JsonAsync()).GetProperty("error").GetString()!;

    private static HttpRequestMessage Request(HttpMethod method, string path, string? token, HttpContent? content)
    {
        var request = new HttpRequestMessage(method, path) { Content = content };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        return request;
    }
}

public sealed record Session(long AccountId, string Name, string Token);
