/*
 * Tests that achievement events and store purchases can be retried without counting twice. The
 * client names the event or transaction, and the server answers a repeat with the recorded result
 * and a flag, "applied" or "new", that is true for the first arrival alone. The tests send repeats
 * one after another and at the same time, then read the lists back to see what was stored. Reusing
 * an id with different content is a conflict, not a retry.
 */
using System.Net;
using System.Text.Json;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Api;

public abstract class AchievementAndPurchaseTests(Backend backend) : BackendTests(backend)
{
    [SkippableFact]
    public async Task AnAchievementEventCountsOnceHoweverOftenItIsRetried()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var pug = await http.SignUpAsync();

        // Checks the status and returns the body for refusals as well, so a caller expecting a
        // conflict can read the error code from it.
        async Task<JsonElement> Increment(string eventId, long steps, HttpStatusCode expected = HttpStatusCode.OK)
        {
            using var response = await http.SendAsync(HttpMethod.Post, "/v1/achievements/BuyHats/increment", pug.Token,
                new { eventId, steps });
            Assert.Equal(expected, response.StatusCode);
            return await response.JsonAsync();
        }

        Assert.True((await Increment("hat-1", 3)).GetProperty("applied").GetBoolean());
        // A repeat is a success with "applied" false, and the total stays 3 instead of rising to
        // 6.
        var again = await Increment("hat-1", 3);
        Assert.False(again.GetProperty("applied").GetBoolean());
        Assert.Equal(3, again.GetProperty("steps").GetInt64());

        // A lost answer retried by a flaky connection many times at once.
        var retries = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Increment("hat-2", 4)));
        Assert.Single(retries, answer => answer.GetProperty("applied").GetBoolean());
        // This is an eleventh copy of hat-2, so it reads the total without changing it: 3 + 4 = 7,
        // where ten counted copies would have run into the limit of 10.
        Assert.Equal(7, (await Increment("hat-2", 4)).GetProperty("steps").GetInt64());

        // The steps belong to the event's identity: hat-1 was recorded with 3, so sending it with
        // 5 is refused instead of being taken for a retry.
        Assert.Equal("event_id_reused", (await Increment("hat-1", 5, HttpStatusCode.Conflict)).GetProperty("error").GetString());

        // Different events at once from two devices: none of them lost.
        await Task.WhenAll(Enumerable.Range(0, 12).Select(async i =>
        {
            using var response = await http.SendAsync(HttpMethod.Post, "/v1/achievements/SwitchDimension/increment", pug.Token,
                new { eventId = $"switch-{i}", steps = 2 });
            // Twelve events of 2 steps must add up to 24, checked in the list below; a lost update
            // between concurrent requests would leave fewer.
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }));

        // BuyHats has 10 steps: the last increment stops there and unlocks it.
        var done = await Increment("hat-3", 50);
        // 7 + 50 would be 57; the total is capped at the achievement's own step count.
        Assert.Equal(10, done.GetProperty("steps").GetInt64());
        Assert.True(done.GetProperty("unlocked").GetBoolean());

        using var list = await http.SendAsync(HttpMethod.Get, "/v1/achievements", pug.Token);
        // ToDictionary throws on a repeated key, so this also proves that an id is listed once.
        var byId = (await list.JsonAsync()).GetProperty("achievements").EnumerateArray()
            .ToDictionary(achievement => achievement.GetProperty("id").GetString()!);
        // The list includes achievements the account has not touched, such as HatWear, so this
        // number changes whenever the server's set of achievements does.
        Assert.Equal(14, byId.Count);
        Assert.True(byId["BuyHats"].GetProperty("unlocked").GetBoolean());
        Assert.Equal(24, byId["SwitchDimension"].GetProperty("steps").GetInt64());
        Assert.False(byId["HatWear"].GetProperty("unlocked").GetBoolean());
    }

    [SkippableFact]
    public async Task UnlocksAreIdempotentAndBadRequestsAreRefused()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var pug = await http.SignUpAsync();

        using (var first = await http.SendAsync(HttpMethod.Post, "/v1/achievements/PerfectRun/unlock", pug.Token, new { eventId = "run-1" }))
        {
            var body = await first.JsonAsync();
            Assert.True(body.GetProperty("unlocked").GetBoolean());
            Assert.True(body.GetProperty("applied").GetBoolean());
        }

        // A new event id, so this is not a replay of run-1: unlocking what is already unlocked
        // succeeds and leaves the steps at 1.
        using (var later = await http.SendAsync(HttpMethod.Post, "/v1/achievements/PerfectRun/unlock", pug.Token, new { eventId = "run-2" }))
        {
            var body = await later.JsonAsync();
            Assert.True(body.GetProperty("unlocked").GetBoolean());
            Assert.Equal(1, body.GetProperty("steps").GetInt64());
        }

        // A missing field is refused with the same error as a bad value, for the event id and the
        // steps alike. The id "y" comes back in three cases and gets invalid_steps each time, not
        // event_id_reused.
        var cases = new (string Path, object Body, HttpStatusCode Status, string Error)[]
        {
            ("/v1/achievements/NoSuchThing/unlock", new { eventId = "x" }, HttpStatusCode.NotFound, "unknown_achievement"),
            ("/v1/achievements/HatWear/unlock", new { eventId = "" }, HttpStatusCode.BadRequest, "invalid_event_id"),
            ("/v1/achievements/HatWear/unlock", new { eventId = "has space" }, HttpStatusCode.BadRequest, "invalid_event_id"),
            ("/v1/achievements/HatWear/unlock", new { }, HttpStatusCode.BadRequest, "invalid_event_id"),
            ("/v1/achievements/BuyHats/increment", new { eventId = "y", steps = 0 }, HttpStatusCode.BadRequest, "invalid_steps"),
            ("/v1/achievements/BuyHats/increment", new { eventId = "y", steps = -3 }, HttpStatusCode.BadRequest, "invalid_steps"),
            ("/v1/achievements/BuyHats/increment", new { eventId = "y" }, HttpStatusCode.BadRequest, "invalid_steps"),
        };
        foreach (var (path, body, status, error) in cases)
        {
            using var response = await http.SendAsync(HttpMethod.Post, path, pug.Token, body);
            Assert.True(status == response.StatusCode, $"{path} {JsonSerializer.Serialize(body)}: {response.StatusCode}");
            Assert.Equal(error, await response.ErrorAsync());
        }
    }

    [SkippableFact]
    public async Task AStoreTransactionIsGrantedOnceWhateverIsRetried()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var pug = await http.SignUpAsync();
        // An anonymous object, so the variants below change one field using "with" and keep the
        // rest identical.
        var purchase = new { store = "google-play", transactionId = "GPA.3312-0042", productId = "pugcoins_100" };

        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
        {
            using var response = await http.SendAsync(HttpMethod.Post, "/v1/purchases", pug.Token, purchase);
            return (response.StatusCode, Body: await response.JsonAsync());
        }));
        // Exactly one of the eight simultaneous requests makes the grant and gets 201; the others
        // get 200.
        var granted = Assert.Single(answers, answer => answer.Body.GetProperty("new").GetBoolean());
        Assert.Equal(HttpStatusCode.Created, granted.StatusCode);
        Assert.All(answers.Where(answer => !answer.Body.GetProperty("new").GetBoolean()),
            answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        // The repeats report the time of the one grant, not the time of their own request.
        Assert.Single(answers.Select(answer => answer.Body.GetProperty("grantedAt").GetString()).Distinct());

        // The same id from another store is another transaction; the same id for another product is a client's mistake.
        using (var otherStore = await http.SendAsync(HttpMethod.Post, "/v1/purchases", pug.Token, purchase with { store = "app-store" }))
        {
            Assert.Equal(HttpStatusCode.Created, otherStore.StatusCode);
        }

        // The google-play transaction is already recorded for another product, so the server
        // refuses it and does not alter or add a grant.
        using (var mismatch = await http.SendAsync(HttpMethod.Post, "/v1/purchases", pug.Token, purchase with { productId = "coins_1000" }))
        {
            Assert.Equal(HttpStatusCode.Conflict, mismatch.StatusCode);
            Assert.Equal("transaction_mismatch", await mismatch.ErrorAsync());
        }

        using (var invalid = await http.SendAsync(HttpMethod.Post, "/v1/purchases", pug.Token, purchase with { store = "Steam Store" }))
        {
            Assert.Equal("invalid_store", await invalid.ErrorAsync());
        }

        using var list = await http.SendAsync(HttpMethod.Get, "/v1/purchases", pug.Token);
        var ledger = (await list.JsonAsync()).GetProperty("purchases").EnumerateArray().ToList();
        // One entry for google-play and one for app-store: the seven repeats, the mismatch and the
        // invalid store left nothing behind.
        Assert.Equal(2, ledger.Count);
        Assert.All(ledger, entry => Assert.Equal("GPA.3312-0042", entry.GetProperty("transactionId").GetString()));
    }
}
