/*
 * Plays one client against the save service and checks the service's answers against what it
 * remembers. The account must exist before PlayAsync, which signs in for the token the save
 * requests carry, then uploads until the deadline with a download after every tenth. The version
 * and text of the last accepted upload are kept here, and both the downloads and HoldsLatestAsync
 * compare with them. Outcomes are counted rather than thrown, except for a failed sign-up or a
 * request that gets no response.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Pugshift.ServerLoad;

/// <summary>One simulated player: signs in, downloads its save, then uploads new versions of it as
/// fast as the service answers, checking now and then that what comes back is its own latest.</summary>
internal sealed class Player(string name, HttpClient http, Latencies latencies, int snapshotBytes)
{
    private const string Password = "load-test-password";

    private string? _token;
    private long _version;
    /// <summary>
    /// Null until the first upload is accepted, which is how DownloadAsync knows that a missing
    /// save is still expected.
    /// </summary>
    private string? _acknowledged;

    public int Errors { get; private set; }

    public int Conflicts { get; private set; }

    public int Crossed { get; private set; }

    public async Task SignUpAsync()
    {
        using var response = await http.PostAsJsonAsync("/v1/accounts", new { name, password = Password, device = "load" });
        response.EnsureSuccessStatusCode();
    }

    public async Task PlayAsync(DateTime until)
    {
        using (var signIn = await TimedAsync("sign-in", () => http.PostAsJsonAsync("/v1/sessions",
            new { name, password = Password, device = "load" })))
        {
            if (!signIn.IsSuccessStatusCode)
            {
                Errors++;
                return;
            }

            _token = (await signIn.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString();
        }

        await DownloadAsync();
        // The deadline is looked at between rounds only, so a request begun just before it still
        // runs to its end.
        for (var round = 1; DateTime.UtcNow < until; round++)
        {
            await UploadAsync();
            if (round % 10 == 0)
            {
                await DownloadAsync();
            }
        }
    }

    /// <summary>Whether the stored save is the last one the service acknowledged to this player.</summary>
    public async Task<bool> HoldsLatestAsync()
    {
        // Sent without TimedAsync, so this check adds nothing to the measured latencies.
        using var response = await http.SendAsync(Request(HttpMethod.Get, null));
        // Status, version tag and body must all agree. A player with no accepted upload gets
        // false, since a body never equals null.
        return response.StatusCode == HttpStatusCode.OK
            && response.Headers.ETag?.Tag == $"\"{_version}\""
            && await response.Content.ReadAsStringAsync() == _acknowledged;
    }

    private async Task UploadAsync()
    {
        var snapshot = Snapshot(_version + 1);
        var request = Request(HttpMethod.Put, new StringContent(snapshot, Encoding.UTF8, "application/json"));
        // Names the version this upload replaces: going from 3 to 4 sends "3" while the snapshot
        // says 4. The quotes are part of an entity tag, and the header type rejects one without
        // them.
        request.Headers.IfMatch.Add(new EntityTagHeaderValue($"\"{_version}\""));
        using var response = await TimedAsync("upload", () => http.SendAsync(request));
        switch (response.StatusCode)
        {
            case HttpStatusCode.OK:
                // Version and text move together, and only on OK; after any other answer the next
                // upload names the same version again.
                _version++;
                _acknowledged = snapshot;
                break;
            case HttpStatusCode.Conflict:
                // Only this player writes its save, so a conflict means an upload was lost or crossed.
                Conflicts++;
                break;
            default:
                Errors++;
                break;
        }
    }

    private async Task DownloadAsync()
    {
        using var response = await TimedAsync("download", () => http.SendAsync(Request(HttpMethod.Get, null)));
        if (response.StatusCode == HttpStatusCode.NotFound && _acknowledged is null)
        {
            return;
        }

        if (response.StatusCode != HttpStatusCode.OK)
        {
            Errors++;
            return;
        }

        if (await response.Content.ReadAsStringAsync() != _acknowledged)
        {
            Crossed++;
        }
    }

    /// <summary>
    /// The version inside the text makes each accepted save differ from the one before, so a stale
    /// body shows up in a comparison. The JSON around the values takes 36 characters, so with the
    /// version's digits a plain name gives a body within a few characters of snapshotBytes.
    /// Math.Max keeps the filler's length from going negative for small sizes.
    /// </summary>
    private string Snapshot(long version) => JsonSerializer.Serialize(new
    {
        player = name,
        version,
        levels = new string('x', Math.Max(0, snapshotBytes - name.Length - 40)),
    });

    /// <summary>
    /// Builds a new message per call because HttpClient refuses to send the same one twice. The
    /// path is the same for all players, so the token is what tells them apart.
    /// </summary>
    private HttpRequestMessage Request(HttpMethod method, HttpContent? content)
    {
        var request = new HttpRequestMessage(method, "/v1/save") { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
        return request;
    }

    private async Task<HttpResponseMessage> TimedAsync(string kind, Func<Task<HttpResponseMessage>> send)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            return await send();
        }
        finally
        {
            // In the finally block, so a send that throws is timed too. HttpClient buffers the
            // body by default before it returns, so the time covers the whole response.
            latencies.Add(kind, Stopwatch.GetElapsedTime(started));
        }
    }
}
