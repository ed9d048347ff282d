/*
 * Creates a PostgreSQL database for each request and drops them all when the fixture is disposed.
 * NewDatabaseAsync connects with the configured string, creates a uniquely named database and
 * returns the same string pointed at it. The names collected on the way are what DisposeAsync
 * works through.
 */
using Npgsql;

namespace Pugshift.Server.Tests.Backends;

/// <summary>A database per test on the PostgreSQL server that PUGSHIFT_TEST_POSTGRES names (a connection
/// string whose role may create databases; tools/server/start-test-postgres.sh starts one). Without
/// it these tests are skipped, except under CI, which must run them.</summary>
public sealed class PostgresBackend : Backend
{
    public const string Variable = "PUGSHIFT_TEST_POSTGRES";

    private readonly string? _connectionString = Environment.GetEnvironmentVariable(Variable);
    /// <summary>
    /// A name is added only after its CREATE succeeded.
    /// </summary>
    private readonly List<string> _databases = [];

    public override string Name => "postgres";

    /// <summary>
    /// With CI set to "true" this is null even without a connection string, so the test is not
    /// skipped and fails in NewDatabaseAsync instead.
    /// </summary>
    public override string? Unavailable =>
        string.IsNullOrWhiteSpace(_connectionString) && Environment.GetEnvironmentVariable("CI") != "true"
            ? $"{Variable} is not set (tools/server/start-test-postgres.sh prints one)"
            : null;

    public override async Task<IReadOnlyDictionary<string, string>> NewDatabaseAsync()
    {
        if (string.IsNullOrWhiteSpace(_connectionString))
        {
            throw new InvalidOperationException($"CI runs the PostgreSQL tests: set {Variable}.");
        }

        // CREATE DATABASE takes no parameters, so the name goes into the SQL text. Lowercase
        // letters, digits and underscores need no quoting.
        var name = $"pugshift_test_{Guid.NewGuid():N}";
        await using (var admin = new NpgsqlConnection(_connectionString))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", admin);
            await create.ExecuteNonQueryAsync();
        }

        _databases.Add(name);
        return new Dictionary<string, string>
        {
            ["ConnectionStrings:Postgres"] = new NpgsqlConnectionStringBuilder(_connectionString) { Database = name }.ConnectionString,
        };
    }

    public override async Task DisposeAsync()
    {
        if (_databases.Count == 0)
        {
            return;
        }

        // Pooled connections would still hold the databases open; FORCE ends any session that
        // remains.
        NpgsqlConnection.ClearAllPools();
        await using var admin = new NpgsqlConnection(_connectionString);
        await admin.OpenAsync();
        foreach (var name in _databases)
        {
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", admin);
            try
            {
                await drop.ExecuteNonQueryAsync();
            }
            catch (PostgresException failure)
            {
                throw new InvalidOperationException($"Dropping {name}: {failure.SqlState} {failure.MessageText}", failure);
            }
        }
    }
}
