/*
 * Starts real services on fresh SQLite databases and checks what an outsider or an operator could
 * observe: log lines, stored hashes, refused settings, sign-in limits and a graceful stop. Most
 * tests use an in-process loopback server with a few settings merged over the database's own. The
 * shutdown test needs a child process, since it watches a process exit. SignInFrom builds sign-ins
 * with a forwarded address, and TwoPartContent holds an upload open half-way until the test
 * releases it.
 */
using System.Buffers.Binary;
using System.Net;
using System.Text;
using Dapper;
using Microsoft.Extensions.Logging;
using Pugshift.Server.Accounts;
using Pugshift.Server.Storage;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Safety;

/// <summary>What keeps players' secrets and the service safe; the same on either database, so on SQLite.</summary>
public sealed class SafetyTests(SqliteBackend backend) : IClassFixture<SqliteBackend>
{
    private const string Secret = "pug-secret-Sw1tch!";

    [Fact]
    public async Task NoLogLineHoldsAPasswordOrAToken()
    {
        var logs = new CapturedLogs();
        var tokens = new List<string>();
        // The server is disposed at the end of this block, before the logs are searched, so lines
        // written while it stops are covered too.
        await using (var server = await LoopbackServer.StartAsync(await backend.NewDatabaseAsync(),
            logging => logging.AddProvider(logs).SetMinimumLevel(LogLevel.Trace)))
        {
            var http = server.Http;
            var pug = await http.SignUpAsync("Pug", Secret);
            tokens.Add(pug.Token);
            using (var wrong = await http.SignInAsync("Pug", Secret + "x"))
            {
                Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
            }

            using (var signIn = await http.SignInAsync("Pug", Secret))
            {
                // The sign-up's token is at index 0 and this one at index 1; the upload, sign-out
                // and refused download below all use index 1.
                tokens.Add((await signIn.JsonAsync()).GetProperty("token").GetString()!);
            }

            (await http.UploadAsync(tokens[1], 0, "{}")).Dispose();
            (await http.SendAsync(HttpMethod.Delete, "/v1/sessions/current", tokens[1])).Dispose();
            (await http.DownloadAsync(tokens[1])).Dispose();
        }

        // Six strings are searched for: two tokens, the hash of each, the right password and the
        // wrong one.
        var secrets = tokens.SelectMany(token => new[] { token, DeviceTokens.HashOf(token) }).Append(Secret).Append(Secret + "x");
        // These two checks show that the sign-in and the refusal really were logged; without them
        // an empty capture would pass the search below.
        Assert.Contains(logs.Entries, entry => entry.Contains("signed in from device", StringComparison.Ordinal));
        Assert.Contains(logs.Entries, entry => entry.Contains("wrong password", StringComparison.Ordinal));
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(logs.Entries, entry => entry.Contains(secret, StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task TheDatabaseHoldsSlowPasswordHashesAndTokenHashesOnly()
    {
        var database = await backend.NewDatabaseAsync();
        Session pug;
        await using (var server = await LoopbackServer.StartAsync(database))
        {
            pug = await server.Http.SignUpAsync("Pug", Secret);
        }

        // More rounds configured later: the old hash is redone at the next sign-in.
        string newToken;
        await using (var server = await LoopbackServer.StartAsync(ServerArgs.Merge(database,
            new Dictionary<string, string> { ["Pugshift:Passwords:Iterations"] = "2000" })))
        {
            // Signing in as "pug" to the account "Pug" also shows that the case of a name does not
            // matter. The plain password is at hand only during a sign-in, which is when a new
            // hash can be made.
            using var signIn = await server.Http.SignInAsync("pug", Secret);
            newToken = (await signIn.JsonAsync()).GetProperty("token").GetString()!;
        }

        await using var store = new Database(BackendTests.DialectFor(database));
        await using var connection = await store.OpenAsync(default);
        // QuerySingleAsync throws unless there is exactly one row, so this also checks that the
        // second sign-in made no new account.
        var hash = await connection.QuerySingleAsync<string>("SELECT password_hash FROM accounts");
        Assert.DoesNotContain(Secret, hash, StringComparison.Ordinal);
        // The round count is read from bytes 5 to 8 of the decoded hash, most significant byte
        // first: 2000 is stored as 00 00 07 D0. Changing the hash layout means changing this
        // offset.
        Assert.Equal(2000u, BinaryPrimitives.ReadUInt32BigEndian(Convert.FromBase64String(hash).AsSpan(5, 4)));

        // The query promises no row order, so both sides are sorted. Comparing whole lists also
        // fails on an extra row or a token stored as it is.
        var stored = (await connection.QueryAsync<string>("SELECT token_hash FROM device_tokens")).Order().ToList();
        Assert.Equal(new[] { DeviceTokens.HashOf(pug.Token), DeviceTokens.HashOf(newToken) }.Order(), stored);
    }

    [Theory]
    [InlineData("Pugshift:Passwords:Iterations", "0")]
    [InlineData("Pugshift:Tokens:LifetimeDays", "0")]
    [InlineData("Pugshift:Limits:MaxSnapshotBytes", "-1")]
    [InlineData("Pugshift:RateLimits:SignInPerNamePerMinute", "0")]
    [InlineData("Pugshift:KnownProxies:0", "proxy.example")]
    public async Task UnworkableSettingsStopTheStartNamingTheSetting(string key, string value)
    {
        var settings = ServerArgs.Merge(await backend.NewDatabaseAsync(), new Dictionary<string, string> { [key] = value });
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => LoopbackServer.StartAsync(settings));
        // The split drops a list index: "Pugshift:KnownProxies:0" becomes "Pugshift:KnownProxies",
        // so the message need name only the list. The other keys contain no ":0" and are looked
        // for whole.
        Assert.Contains(key.Split(":0")[0], refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task SignInsAreLimitedPerAddressAndPerName()
    {
        await using (var server = await LoopbackServer.StartAsync(ServerArgs.Merge(await backend.NewDatabaseAsync(),
            new Dictionary<string, string> { ["Pugshift:RateLimits:SignInPerAddressPerMinute"] = "4" })))
        {
            // A client naming other addresses of its own in X-Forwarded-For gains nothing.
            var statuses = new List<HttpStatusCode>();
            // Each request has its own name, so the limit per name cannot be what refuses it. With
            // a limit of 4, attempts 0 to 3 get Unauthorized and attempts 4 and 5 are refused as
            // too many, although each claims a different address.
            for (var i = 0; i < 6; i++)
            {
                using var response = await server.Http.SendAsync(SignInFrom($"203.0.113.{i}", "nobody-" + i));
                statuses.Add(response.StatusCode);
                if (response.StatusCode == HttpStatusCode.TooManyRequests)
                {
                    Assert.Equal("too_many_requests", await response.ErrorAsync());
                    Assert.NotNull(response.Headers.RetryAfter);
                }
            }

            Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.Unauthorized, 4), HttpStatusCode.TooManyRequests,
                HttpStatusCode.TooManyRequests], statuses);
        }

        // Behind a named proxy, each player's own address has its own limit.
        await using (var server = await LoopbackServer.StartAsync(ServerArgs.Merge(await backend.NewDatabaseAsync(),
            new Dictionary<string, string>
            {
                ["Pugshift:RateLimits:SignInPerAddressPerMinute"] = "2",
                ["Pugshift:KnownProxies:0"] = "127.0.0.1",
            })))
        {
            var statuses = new List<HttpStatusCode>();
            foreach (var address in new[] { "203.0.113.1", "203.0.113.1", "203.0.113.1", "203.0.113.2" })
            {
                using var response = await server.Http.SendAsync(SignInFrom(address, "nobody"));
                statuses.Add(response.StatusCode);
            }

            Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests,
                HttpStatusCode.Unauthorized], statuses);
        }

        await using (var server = await LoopbackServer.StartAsync(ServerArgs.Merge(await backend.NewDatabaseAsync(),
            new Dictionary<string, string> { ["Pugshift:RateLimits:SignInPerNamePerMinute"] = "3" })))
        {
            // The sign-up is the name's first attempt, two wrong guesses the others.
            await server.Http.SignUpAsync("Pug", Secret);
            await server.Http.SignUpAsync("Otis", Secret);
            for (var i = 0; i < 2; i++)
            {
                using var guess = await server.Http.SignInAsync("Pug", "guess-" + i);
                Assert.Equal(HttpStatusCode.Unauthorized, guess.StatusCode);
            }

            // This is the fourth attempt on a limit of 3, so even the right password is refused.
            // The capitals show that "PUG" and "Pug" share one count.
            using var locked = await server.Http.SignInAsync("PUG", Secret);
            Assert.Equal(HttpStatusCode.TooManyRequests, locked.StatusCode);
            // Otis has used only the sign-up, so this second attempt is within the limit; one
            // locked name does not lock others on the same address.
            using var other = await server.Http.SignInAsync("Otis", Secret);
            Assert.Equal(HttpStatusCode.OK, other.StatusCode);
        }
    }

    [Fact]
    public async Task AStoppingServiceFinishesTheUploadInFlightAndExitsCleanly()
    {
        var database = await backend.NewDatabaseAsync();
        await using var server = await ChildServer.StartAsync(database);
        var pug = await server.Http.SignUpAsync();
        var snapshot = """{"coins":640,"hat":"Crown"}""";
        var halfSent = new TaskCompletionSource();
        var rest = new TaskCompletionSource();
        var upload = server.Http.UploadAsync(pug.Token, 0, new TwoPartContent(Encoding.UTF8.GetBytes(snapshot), halfSent, rest.Task));

        // Stopping must wait until the first half is flushed; otherwise the service could stop
        // before the upload had begun.
        await halfSent.Task;
        await server.TerminateAsync();
        // The pause gives a service that drops open requests time to exit, so the check below
        // would catch it.
        await Task.Delay(300);
        Assert.False(server.Process.HasExited);
        rest.SetResult();

        using var response = await upload;
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The time limit turns a service that never exits into a failed test instead of a hanging
        // one.
        await server.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(0, server.Process.ExitCode);

        // A new process on the same database shows that the upload was stored, not merely answered
        // with OK.
        await using var restarted = await ChildServer.StartAsync(database);
        using var stored = await restarted.Http.DownloadAsync(pug.Token);
        Assert.Equal(snapshot, await stored.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Makes a new request on each call, because an HttpRequestMessage can be sent only once.
    /// </summary>
    private static HttpRequestMessage SignInFrom(string forwardedFor, string name)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/v1/sessions")
        {
            Content = System.Net.Http.Json.JsonContent.Create(new { name, password = Secret }),
        };
        request.Headers.Add("X-Forwarded-For", forwardedFor);
        return request;
    }

    /// <summary>Sends half a body, then the rest when told.</summary>
    private sealed class TwoPartContent(byte[] bytes, TaskCompletionSource halfSent, Task rest) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // Integer division puts the odd byte in the second part: a body of 27 bytes goes out
            // as 13, then 14.
            await stream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
            await stream.FlushAsync();
            // Signalled only after the flush, so whoever awaits it knows that the first half has
            // left this stream's buffer.
            halfSent.SetResult();
            await rest;
            await stream.WriteAsync(bytes.AsMemory(bytes.Length / 2));
        }

        protected override bool TryComputeLength(out long length)
        {
            // Announcing the full length up front tells the receiver, after the first half, that
            // more is still to come.
            length = bytes.Length;
            return true;
        }
    }
}
