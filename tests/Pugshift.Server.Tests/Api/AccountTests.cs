/*
 * Drives the account and session endpoints over HTTP: sign-up, sign-in, sign-out, token expiry and
 * the refusals. The class is abstract, so the tests run through derived classes that pass in a
 * Backend. A test starts its own server, signs up the accounts it needs and then uses the returned
 * bearer tokens, so no state is carried from one test to the next through these methods.
 */
using System.Net;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Api;

public abstract class AccountTests(Backend backend) : BackendTests(backend)
{
    [SkippableFact]
    public async Task SignUpAndSignInGiveTokensThatSignOutRevokes()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        var first = await http.SignUpAsync("Otis");

        // The account was made as "Otis": sign-in ignores case, while the account keeps the
        // spelling given at sign-up, as the name check below shows.
        using var signIn = await http.SignInAsync("OTIS");
        Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
        var second = (await signIn.JsonAsync()).GetProperty("token").GetString()!;
        // A second sign-in adds a session beside the first instead of handing out the same token
        // or replacing it; the loop proves both work.
        Assert.NotEqual(first.Token, second);

        foreach (var token in new[] { first.Token, second })
        {
            using var me = await http.SendAsync(HttpMethod.Get, "/v1/account", token);
            Assert.Equal(HttpStatusCode.OK, me.StatusCode);
            Assert.Equal("Otis", (await me.JsonAsync()).GetProperty("name").GetString());
        }

        using var signOut = await http.SendAsync(HttpMethod.Delete, "/v1/sessions/current", first.Token);
        Assert.Equal(HttpStatusCode.NoContent, signOut.StatusCode);
        using var revoked = await http.SendAsync(HttpMethod.Get, "/v1/account", first.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, revoked.StatusCode);
        // Sign-out ends the session of the token it was sent with, not the account's other
        // sessions.
        using var other = await http.SendAsync(HttpMethod.Get, "/v1/account", second);
        Assert.Equal(HttpStatusCode.OK, other.StatusCode);
    }

    [SkippableFact]
    public async Task ATokenStopsWorkingWhenItsLifetimeEnds()
    {
        var clock = new MovableClock();
        // The server reads time from this clock, so the test can cross the 30-day limit without
        // waiting.
        await using var server = await StartAsync(new Dictionary<string, string> { ["Pugshift:Tokens:LifetimeDays"] = "30" }, clock);
        var http = server.Http;
        var pug = await http.SignUpAsync();

        clock.Advance(TimeSpan.FromDays(29.9));
        using (var stillGood = await http.SendAsync(HttpMethod.Get, "/v1/account", pug.Token))
        {
            Assert.Equal(HttpStatusCode.OK, stillGood.StatusCode);
        }

        // 29.9 + 0.2 = 30.1 days since sign-up. The request at 29.9 days succeeded but did not
        // extend the token, or this one would pass too.
        clock.Advance(TimeSpan.FromDays(0.2));
        using (var expired = await http.SendAsync(HttpMethod.Get, "/v1/account", pug.Token))
        {
            Assert.Equal(HttpStatusCode.Unauthorized, expired.StatusCode);
        }

        // Expiry hits the token, not the account: signing in again at the moved time gives a token
        // that works from then on.
        using var signIn = await http.SignInAsync(pug.Name);
        var fresh = (await signIn.JsonAsync()).GetProperty("token").GetString();
        using var again = await http.SendAsync(HttpMethod.Get, "/v1/account", fresh);
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
    }

    [SkippableFact]
    public async Task WrongCredentialsAndTakenOrBadNamesAreRefused()
    {
        await using var server = await StartAsync();
        var http = server.Http;
        await http.SignUpAsync("Sker");

        // A wrong password, an unknown name and missing credentials get the same status and error,
        // so the answer does not tell which names exist. "sker" collides with "Sker" because
        // uniqueness ignores case too. The name cases cover two characters, 33 characters and
        // spaces; the password cases cover 5 and 129 characters.
        var cases = new (string Path, string? Name, string? Password, HttpStatusCode Status, string Error)[]
        {
            ("/v1/sessions", "Sker", "not the password", HttpStatusCode.Unauthorized, "invalid_credentials"),
            ("/v1/sessions", "nobody-here", Client.Password, HttpStatusCode.Unauthorized, "invalid_credentials"),
            ("/v1/sessions", null, null, HttpStatusCode.Unauthorized, "invalid_credentials"),
            ("/v1/accounts", "sker", Client.Password, HttpStatusCode.Conflict, "name_taken"),
            ("/v1/accounts", "ab", Client.Password, HttpStatusCode.BadRequest, "invalid_name"),
            ("/v1/accounts", "pug with spaces", Client.Password, HttpStatusCode.BadRequest, "invalid_name"),
            ("/v1/accounts", new string('p', 33), Client.Password, HttpStatusCode.BadRequest, "invalid_name"),
            ("/v1/accounts", "Professor", "short", HttpStatusCode.BadRequest, "invalid_password"),
            ("/v1/accounts", "Professor", new string('x', 129), HttpStatusCode.BadRequest, "invalid_password"),
        };
        foreach (var (path, name, password, status, error) in cases)
        {
            using var response = await http.SendAsync(HttpMethod.Post, path, null, new { name, password });
            // The message names the failing case, which a bare status comparison inside the loop
            // would not.
            Assert.True(status == response.StatusCode, $"{path} {name}/{password}: {response.StatusCode}");
            Assert.Equal(error, await response.ErrorAsync());
        }
    }

    [SkippableFact]
    public async Task EveryAccountEndpointRefusesAMissingOrUnknownToken()
    {
        await using var server = await StartAsync();
        var endpoints = new (HttpMethod Method, string Path)[]
        {
            (HttpMethod.Get, "/v1/account"), (HttpMethod.Delete, "/v1/sessions/current"), (HttpMethod.Get, "/v1/save"),
            (HttpMethod.Put, "/v1/save"), (HttpMethod.Get, "/v1/achievements"), (HttpMethod.Post, "/v1/achievements/HatWear/unlock"),
            (HttpMethod.Get, "/v1/purchases"), (HttpMethod.Post, "/v1/purchases"),
        };
        foreach (var (method, path) in endpoints)
        {
            foreach (var token in new[] { null, "made-up", "" })
            {
                // One body goes to all endpoints though it fits few of them. The answer must still
                // be 401, so the token is checked before the request's content: a signed-in PUT to
                // the save without a version gets 428 instead.
                using var response = await server.Http.SendAsync(method, path, token, new { eventId = "e" });
                Assert.True(response.StatusCode == HttpStatusCode.Unauthorized, $"{method} {path} with '{token}': {response.StatusCode}");
            }
        }
    }
}
