/*
 * Gives backend-neutral tests their database and, through StartAsync, a loopback server running on
 * it. Both paths go through NewDatabaseAsync, so an unavailable backend skips the test before
 * anything starts.
 */
using Pugshift.Server.Storage;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Backends;

/// <summary>The base of the tests that run once per backend: a fresh database for each test.</summary>
public abstract class BackendTests(Backend backend)
{
    protected Backend Backend { get; } = backend;

    protected async Task<IReadOnlyDictionary<string, string>> NewDatabaseAsync()
    {
        Skip.If(Backend.Unavailable is not null, Backend.Unavailable);
        return await Backend.NewDatabaseAsync();
    }

    protected async Task<LoopbackServer> StartAsync(IReadOnlyDictionary<string, string>? extra = null, TimeProvider? clock = null)
    {
        var database = await NewDatabaseAsync();
        return await LoopbackServer.StartAsync(ServerArgs.Merge(database, extra ?? new Dictionary<string, string>()), clock: clock);
    }

    /// <summary>
    /// The settings themselves tell the backends apart: a Postgres key wins, and without it the
    /// SQLite path must be present or the lookup throws.
    /// </summary>
    internal static SqlDialect DialectFor(IReadOnlyDictionary<string, string> database) =>
        database.TryGetValue("ConnectionStrings:Postgres", out var postgres)
            ? new PostgresDialect(postgres)
            : new SqliteDialect(database["Pugshift:Storage:SqlitePath"]);
}
