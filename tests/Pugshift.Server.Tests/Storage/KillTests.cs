/*
 * Kills a child server while uploads are running, restarts it on the same database and checks that
 * each player's snapshot is whole. A snapshot carries its owner and version, so a download can be
 * compared with the version the response reports. The uploaders share two maps: the newest version
 * the server confirmed and the newest one sent. After a kill, the stored version must lie between
 * them. The test runs twice with different delays, and the second round carries on from what the
 * first left stored.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Storage;

public abstract class KillTests(Backend backend) : BackendTests(backend)
{
    private const int Players = 6;

    /// <summary>A snapshot that says whose it is and which version it is, padded to a realistic size.</summary>
    private static string Snapshot(long accountId, long version) =>
        JsonSerializer.Serialize(new { accountId, version, levels = new string('L', 120_000) });

    [SkippableFact]
    public async Task AServiceKilledMidUploadRestartsWithEverySnapshotWhole()
    {
        var settings = await NewDatabaseAsync();
        var players = new List<Session>();
        await using (var setup = await ChildServer.StartAsync(settings))
        {
            for (var i = 0; i < Players; i++)
            {
                var pug = await setup.Http.SignUpAsync();
                (await setup.Http.UploadAsync(pug.Token, 0, Snapshot(pug.AccountId, 1))).Dispose();
                players.Add(pug);
            }
        }

        // Everyone starts at version 1, uploaded above over version 0. The maps are concurrent
        // because the uploaders write to them in parallel.
        var confirmed = new ConcurrentDictionary<long, long>(players.Select(pug => KeyValuePair.Create(pug.AccountId, 1L)));
        var attempted = new ConcurrentDictionary<long, long>(confirmed);
        foreach (var killAfter in new[] { 30, 200 })
        {
            await using var server = await ChildServer.StartAsync(settings);
            using var stop = new CancellationTokenSource();

            // One upload whose body stops half-way, as a phone losing signal would leave it.
            var halfSent = new TaskCompletionSource();
            var stalled = players[0];
            // Version 999 is never sent whole and never entered in attempted, so this player's
            // allowed range stays 1 to 1 and a stored fragment would fail the checks.
            var stalledUpload = server.Http.UploadAsync(stalled.Token, confirmed[stalled.AccountId],
                new StalledContent(Snapshot(stalled.AccountId, 999), halfSent));

            // The kill comes once every player has had an upload through in this run, so uploads are in flight.
            using var going = new CountdownEvent(Players - 1);
            var uploaders = players.Skip(1).Select(pug => Task.Run(async () =>
            {
                // Each uploader may signal once only; a fast one signalling twice would stand in
                // for a player who has had nothing through.
                var counted = false;
                while (!stop.IsCancellationRequested)
                {
                    var next = confirmed[pug.AccountId] + 1;
                    // Noted before sending, because the kill can fall between storing and
                    // answering. With 7 confirmed and 8 sent, both 7 and 8 are valid after the
                    // restart.
                    attempted[pug.AccountId] = next;
                    try
                    {
                        using var response = await server.Http.UploadAsync(pug.Token, next - 1, Snapshot(pug.AccountId, next));
                        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                        confirmed[pug.AccountId] = next;
                        if (!counted)
                        {
                            counted = true;
                            going.Signal();
                        }
                    }
                    catch (HttpRequestException)
                    {
                        // A lost connection is the expected end of the loop. A failed assertion is
                        // not caught here and surfaces when the uploaders are awaited.
                        return;
                    }
                }
            })).ToList();

            await halfSent.Task;
            Assert.True(await Task.Run(() => going.Wait(TimeSpan.FromSeconds(30))), "the uploads never got going");
            await Task.Delay(killAfter);
            // The kill comes before the stop signal, so the uploaders are still sending when the
            // process dies.
            await server.KillAsync();
            await stop.CancelAsync();
            await Task.WhenAll(uploaders);
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => stalledUpload);

            await using var restarted = await ChildServer.StartAsync(settings);
            foreach (var pug in players)
            {
                using var response = await restarted.Http.DownloadAsync(pug.Token);
                var version = response.Version();
                var stored = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
                Assert.Equal(pug.AccountId, stored.GetProperty("accountId").GetInt64());
                Assert.Equal(version, stored.GetProperty("version").GetInt64());
                Assert.InRange(version, confirmed[pug.AccountId], attempted[pug.AccountId]);
                // The next round must build on what is really stored: if 8 survived without an
                // answer, the next upload is 9 over 8, not 8 over 7.
                confirmed[pug.AccountId] = version;
            }
        }
    }

    /// <summary>Sends the first half of a body, then a byte now and then, never the end.</summary>
    private sealed class StalledContent(string text, TaskCompletionSource halfSent) : HttpContent
    {
        private readonly byte[] _bytes = System.Text.Encoding.UTF8.GetBytes(text);

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            await stream.WriteAsync(_bytes.AsMemory(0, _bytes.Length / 2));
            await stream.FlushAsync();
            halfSent.TrySetResult();
            // The loop stops one byte short of the announced length, so the body stays incomplete.
            // At 20 ms a byte, half of a 120,000-character snapshot takes about 20 minutes, far
            // longer than the test needs.
            for (var i = _bytes.Length / 2; i < _bytes.Length - 1; i++)
            {
                await Task.Delay(20);
                await stream.WriteAsync(_bytes.AsMemory(i, 1));
                await stream.FlushAsync();
            }

            await Task.Delay(Timeout.Infinite);
        }

        protected override bool TryComputeLength(out long length)
        {
            length = _bytes.Length;
            return true;
        }
    }
}
