/*
 * Tests the cloud save, a JSON snapshot per account guarded by a version number. An upload states
 * the version it replaces, 0 when there is none yet, and is stored only if that is the current
 * one; the version then goes up by one. Otherwise the server answers with a conflict and the
 * current version, and keeps what it has. The tests cover this check in sequence, under a race,
 * with unacceptable bodies and between two accounts, and mostly end by downloading the save to
 * prove what was kept.
 */
using System.Net;
using System.Text;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Api;

public abstract class SaveTests(Backend backend) : BackendTests(backend)
{
    // A profile as the game writes it, with a character outside ASCII so the bytes must come back as sent.
    private const string Profile = """{"currency":[120,3,0],"language":"Español","levels":{"ep1/lab/lab-1":2}}""";

    [SkippableFact]
    public async Task ASnapshotRoundTripsAndAStaleUploadIsRefusedWithTheCurrentVersion()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var pug = await http.SignUpAsync();

        using (var none = await http.DownloadAsync(pug.Token))
        {
            Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);
            Assert.Equal("no_save", await none.ErrorAsync());
        }

        using (var first = await http.UploadAsync(pug.Token, 0, Profile))
        {
            Assert.Equal(HttpStatusCode.OK, first.StatusCode);
            Assert.Equal(1, (await first.JsonAsync()).GetProperty("version").GetInt64());
        }

        using (var download = await http.DownloadAsync(pug.Token))
        {
            Assert.Equal(1, download.Version());
            // Compared as bytes, not parsed JSON, so a server that reformatted or re-escaped the
            // snapshot would fail.
            Assert.Equal(Encoding.UTF8.GetBytes(Profile), await download.Content.ReadAsByteArrayAsync());
        }

        using (var second = await http.UploadAsync(pug.Token, 1, """{"currency":[130,3,0]}"""))
        {
            Assert.Equal(2, second.Version());
        }

        // A device still at version 1, and one that never downloaded.
        foreach (var replaces in new long[] { 1, 0, 7 })
        {
            // The stated version must equal the current 2 exactly: 1 is behind, 0 denies that a
            // save exists, and 7 is ahead, which a mere "not older" test would let through.
            using var stale = await http.UploadAsync(pug.Token, replaces, """{"currency":[0,0,0]}""");
            Assert.Equal(HttpStatusCode.Conflict, stale.StatusCode);
            var body = await stale.JsonAsync();
            Assert.Equal("stale_version", body.GetProperty("error").GetString());
            Assert.Equal(2, body.GetProperty("currentVersion").GetInt64());
        }

        using var kept = await http.DownloadAsync(pug.Token);
        Assert.Equal(2, kept.Version());
        Assert.Equal("""{"currency":[130,3,0]}""", await kept.Content.ReadAsStringAsync());

        // The version doubles as the entity tag, whose syntax requires the inner quotes. Holding
        // "2" gives 304, holding the outdated "1" gives a normal answer.
        foreach (var (held, status) in new[] { ("\"2\"", HttpStatusCode.NotModified), ("\"1\"", HttpStatusCode.OK) })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/v1/save");
            request.Headers.Authorization = new("Bearer", pug.Token);
            request.Headers.IfNoneMatch.Add(new(held));
            using var conditional = await http.SendAsync(request);
            Assert.Equal(status, conditional.StatusCode);
            // The version is reported on the 304 as well, so a client can read it either way.
            Assert.Equal(2, conditional.Version());
        }
    }

    [SkippableFact]
    public async Task UploadsOfTheSameVersionRacingFromManyDevicesStoreExactlyOne()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var pug = await http.SignUpAsync();
        (await http.UploadAsync(pug.Token, 0, "{}")).Dispose();

        // ToList starts all twelve uploads before a result is awaited, so they compete to replace
        // version 1. The device number in the body tells later whose upload was stored.
        var racers = Enumerable.Range(0, 12).Select(async device =>
        {
            using var response = await http.UploadAsync(pug.Token, 1, $$"""{"device":{{device}}}""");
            return (device, response.StatusCode);
        }).ToList();
        var results = await Task.WhenAll(racers);

        var winners = results.Where(result => result.StatusCode == HttpStatusCode.OK).ToList();
        Assert.Single(winners);
        // The tuples compare by value and the device numbers differ, so Except removes just the
        // winner and leaves eleven conflicts.
        Assert.All(results.Except(winners), result => Assert.Equal(HttpStatusCode.Conflict, result.StatusCode));
        using var stored = await http.DownloadAsync(pug.Token);
        Assert.Equal(2, stored.Version());
        // The winner must be the one whose body was kept: a loser that was told 409 but overwrote
        // the data would show here.
        Assert.Equal($$"""{"device":{{winners[0].device}}}""", await stored.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task UploadsWithoutAVersionOrThatAreNotJsonOrTooLargeChangeNothing()
    {
        // The limit is lowered to 4096 bytes so that small bodies can exceed it.
        await using var server = await StartAsync(new Dictionary<string, string> { ["Pugshift:Limits:MaxSnapshotBytes"] = "4096" });
        var http = server.Http;
        var pug = await http.SignUpAsync();
        (await http.UploadAsync(pug.Token, 0, Profile)).Dispose();

        // Sent without the version that UploadAsync states, so the server answers 428,
        // Precondition Required, instead of overwriting blindly.
        using (var noVersion = await http.SendAsync(HttpMethod.Put, "/v1/save", pug.Token, new { currency = 1 }))
        {
            Assert.Equal((HttpStatusCode)428, noVersion.StatusCode);
        }

        // These go up against version 1, the current one, so staleness cannot be the reason for a
        // refusal. The last body is valid JSON of 4096 + 2 = 4098 bytes, refused for its size
        // alone.
        var cases = new (string Body, HttpStatusCode Status, string Error)[]
        {
            ("{\"currency\": [1, 2", HttpStatusCode.BadRequest, "not_json"),
            ("", HttpStatusCode.BadRequest, "not_json"),
            ("[" + new string(' ', 4096) + "]", HttpStatusCode.RequestEntityTooLarge, "snapshot_too_large"),
        };
        foreach (var (body, status, error) in cases)
        {
            using var response = await http.UploadAsync(pug.Token, 1, body);
            Assert.Equal(status, response.StatusCode);
            Assert.Equal(error, await response.ErrorAsync());
        }

        // A body longer than it says, sent in chunks with no length at all.
        using var chunked = await http.UploadAsync(pug.Token, 1, new StreamContent(new MemoryStream(new byte[5000])));
        // The 5000 zero bytes are not JSON either, yet the answer is 413: the size limit is
        // applied before the content is judged.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, chunked.StatusCode);

        using var kept = await http.DownloadAsync(pug.Token);
        // Still version 1 with the first content, so none of the refused uploads used up a version
        // number.
        Assert.Equal(1, kept.Version());
        Assert.Equal(Profile, await kept.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The owner gets a save, an unlock and a purchase; the other account then tries to reach them
    /// through its own token.
    /// </summary>
    [SkippableFact]
    public async Task AnAccountCannotReadOrWriteAnotherAccountsData()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var owner = await http.SignUpAsync();
        var other = await http.SignUpAsync();
        (await http.UploadAsync(owner.Token, 0, Profile)).Dispose();
        (await http.SendAsync(HttpMethod.Post, "/v1/achievements/HatWear/unlock", owner.Token, new { eventId = "e-1" })).Dispose();
        (await http.SendAsync(HttpMethod.Post, "/v1/purchases", owner.Token,
            new { store = "app-store", transactionId = "t-1", productId = "coins" })).Dispose();

        using (var read = await http.DownloadAsync(other.Token))
        {
            Assert.Equal(HttpStatusCode.NotFound, read.StatusCode);
        }

        // Version 1 is right for the owner's save, but it is compared with the caller's own, which
        // is 0, so the upload conflicts and the answer reveals nothing of the owner's version.
        using (var overwrite = await http.UploadAsync(other.Token, 1, """{"stolen":true}"""))
        {
            Assert.Equal(HttpStatusCode.Conflict, overwrite.StatusCode);
            Assert.Equal(0, (await overwrite.JsonAsync()).GetProperty("currentVersion").GetInt64());
        }

        // With 0 the same account succeeds, storing its own first save beside the owner's.
        using (var own = await http.UploadAsync(other.Token, 0, """{"mine":true}"""))
        {
            Assert.Equal(HttpStatusCode.OK, own.StatusCode);
        }

        using (var achievements = await http.SendAsync(HttpMethod.Get, "/v1/achievements", other.Token))
        {
            var list = (await achievements.JsonAsync()).GetProperty("achievements").EnumerateArray();
            Assert.DoesNotContain(list, achievement => achievement.GetProperty("unlocked").GetBoolean());
        }

        using (var purchases = await http.SendAsync(HttpMethod.Get, "/v1/purchases", other.Token))
        {
            Assert.Empty((await purchases.JsonAsync()).GetProperty("purchases").EnumerateArray());
        }

        // A store transaction belongs to the account that reported it first. Even with an
        // identical product another account gets transaction_claimed, not the 200 that a retry by
        // the owner would earn.
        using (var claim = await http.SendAsync(HttpMethod.Post, "/v1/purchases", other.Token,
            new { store = "app-store", transactionId = "t-1", productId = "coins" }))
        {
            Assert.Equal(HttpStatusCode.Conflict, claim.StatusCode);
            Assert.Equal("transaction_claimed", await claim.ErrorAsync());
        }

        using (var signOut = await http.SendAsync(HttpMethod.Delete, "/v1/sessions/current", other.Token))
        {
            Assert.Equal(HttpStatusCode.NoContent, signOut.StatusCode);
        }

        // The other account has by now uploaded and signed out; the owner's token still works and
        // the save is unchanged at version 1.
        using var ownerSave = await http.DownloadAsync(owner.Token);
        Assert.Equal(1, ownerSave.Version());
        Assert.Equal(Profile, await ownerSave.Content.ReadAsStringAsync());
    }
}
