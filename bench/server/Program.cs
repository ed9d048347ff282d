/*
 * Prepares a throwaway store (a SQLite file in a temporary directory or a new Postgres database),
 * starts the service on it and drives it over HTTP through one shared client. Sign-up, timed play
 * and the final check run one after another, and the players share one latency collector. The exit
 * code is 0 for a clean run, 1 when an error, conflict, crossed read or outdated save was counted,
 * and 2 when Postgres was chosen without a connection string.
 */
using System.Diagnostics;
using System.Globalization;
using Npgsql;
using Pugshift.ServerLoad;

// A bounded load test of the service on loopback: N players sign in and upload saves for a while,
// then every player's stored save is checked against the last upload the service acknowledged.
// Not a test of the suite or CI: run it by hand (docs/server.md) and keep the figures there.
var options = LoadOptions.Parse(args);
// Port 0 makes the system pick a free port; the one really bound is read back as service.Address.
var settings = new Dictionary<string, string>
{
    ["Urls"] = "http://127.0.0.1:0",
    // Every simulated player comes from 127.0.0.1, which the per-address limit would stop at once.
    ["Pugshift:RateLimits:SignInPerAddressPerMinute"] = "1000000",
};
if (options.Iterations is { } iterations)
{
    settings["Pugshift:Passwords:Iterations"] = iterations.ToString(CultureInfo.InvariantCulture);
}

var scratch = Directory.CreateTempSubdirectory("pugshift-load-");
string? postgresDatabase = null;
var postgres = Environment.GetEnvironmentVariable("PUGSHIFT_TEST_POSTGRES");
if (options.Backend == "postgres")
{
    if (string.IsNullOrWhiteSpace(postgres))
    {
        Console.Error.WriteLine("Set PUGSHIFT_TEST_POSTGRES (tools/server/start-test-postgres.sh prints one).");
        return 2;
    }

    // The N format gives hex digits only, so the name works as an unquoted identifier; SQL takes
    // no parameter for a database name.
    postgresDatabase = $"pugshift_load_{Guid.NewGuid():N}";
    await using (var admin = new NpgsqlConnection(postgres))
    {
        await admin.OpenAsync();
        await new NpgsqlCommand($"CREATE DATABASE {postgresDatabase}", admin).ExecuteNonQueryAsync();
    }

    settings["ConnectionStrings:Postgres"] = new NpgsqlConnectionStringBuilder(postgres) { Database = postgresDatabase }.ConnectionString;
}
else
{
    settings["Pugshift:Storage:SqlitePath"] = Path.Combine(scratch.FullName, "load.db");
}

try
{
    // Disposed on leaving the try block, before the finally runs, so the child has exited by the
    // time its database or directory is removed.
    await using var service = await ServiceProcess.StartAsync(settings);
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Players })
    {
        BaseAddress = service.Address,
        Timeout = TimeSpan.FromSeconds(60),
    };
    var latencies = new Latencies();
    var run = Guid.NewGuid().ToString("N")[..6];
    var players = Enumerable.Range(0, options.Players)
        .Select(i => new Player($"load-{run}-{i}", http, latencies, options.SnapshotBytes)).ToList();

    var clock = Stopwatch.StartNew();
    // At most twice the processor count sign up at once, 16 on 8 processors; the others wait for a
    // slot.
    using (var gate = new SemaphoreSlim(Environment.ProcessorCount * 2))
    {
        await Task.WhenAll(players.Select(async player =>
        {
            await gate.WaitAsync();
            try
            {
                await player.SignUpAsync();
            }
            finally
            {
                gate.Release();
            }
        }));
    }

    Console.WriteLine($"{options.Backend}: {options.Players} accounts made in {clock.Elapsed.TotalSeconds:0.0} s");

    clock.Restart();
    var until = DateTime.UtcNow.AddSeconds(options.Seconds);
    await Task.WhenAll(players.Select(player => Task.Run(() => player.PlayAsync(until))));
    // Measured rather than taken from options.Seconds, because WhenAll returns only when the
    // slowest player has finished, and the rate is divided by this.
    var elapsed = clock.Elapsed.TotalSeconds;

    var lost = 0;
    foreach (var player in players)
    {
        lost += await player.HoldsLatestAsync() ? 0 : 1;
    }

    Console.WriteLine($"{options.Backend}: {options.Players} players for {elapsed:0.0} s, {options.SnapshotBytes} B saves");
    Console.WriteLine($"  requests {latencies.Total}, {latencies.Total / elapsed:0} per second, p99 {latencies.Percentile(0.99):0.0} ms");
    foreach (var (kind, count, p50, p99, max) in latencies.Summary())
    {
        Console.WriteLine($"  {kind,-9} {count,7}  p50 {p50,7:0.0} ms  p99 {p99,7:0.0} ms  max {max,7:0.0} ms");
    }

    var errors = players.Sum(player => player.Errors);
    var conflicts = players.Sum(player => player.Conflicts);
    var crossed = players.Sum(player => player.Crossed);
    Console.WriteLine($"  errors {errors}, conflicts {conflicts}, crossed reads {crossed}, saves not the latest {lost}");
    return errors + conflicts + crossed + lost == 0 ? 0 : 1;
}
finally
{
    if (postgresDatabase is not null)
    {
        // Closes this process's idle pooled connections; FORCE then ends sessions still open on
        // the database, which would otherwise make the drop fail.
        NpgsqlConnection.ClearAllPools();
        await using var admin = new NpgsqlConnection(postgres);
        await admin.OpenAsync();
        await new NpgsqlCommand($"DROP DATABASE IF EXISTS {postgresDatabase} WITH (FORCE)", admin).ExecuteNonQueryAsync();
    }

    scratch.Delete(recursive: true);
}
