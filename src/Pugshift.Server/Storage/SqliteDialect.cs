/*
 * Supplies the SQLite side of SqlDialect: a data source for one file, write-ahead logging and the
 * schema steps. Database calls CreateDataSource when it is constructed, and OneWriterAtATime makes
 * it queue writes in this process. LockForMigrationAsync stays the base's no-op:
 * Microsoft.Data.Sqlite begins a transaction with the write lock taken by default, so a second
 * service waits before it checks a step.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Pugshift.Server.Storage;

/// <summary>A single SQLite file in write-ahead-log mode. SQLite has one writer at a time: the service
/// queues its write transactions itself, since writers left to retry on a busy file wait far longer
/// than their turn. Reads go on beside the writer.</summary>
internal sealed class SqliteDialect(string path) : SqlDialect
{
    public override string Name => "sqlite";

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the code below writes that name in
    /// full.
    /// </summary>
    public string Path { get; } = path;

    /// <summary>
    /// With two arguments SQLite's min is a plain function; with one it would be an aggregate over
    /// rows.
    /// </summary>
    public override string Least => "min";

    public override bool OneWriterAtATime => true;

    public override DbDataSource CreateDataSource()
    {
        // SQLite creates a missing file but not a missing folder, so the folder is made first.
        // GetFullPath turns a bare file name into a path with a folder; GetDirectoryName gives
        // null for a root.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // ForeignKeys matters for each connection: SQLite may leave them unenforced, and then
        // neither the REFERENCES checks nor the ON DELETE CASCADE of the schema would work.
        // DefaultTimeout is in seconds and bounds how long a command retries on a busy file, for
        // instance when another process is writing.
        var connection = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
            DefaultTimeout = 30,
        };
        return SqliteFactory.Instance.CreateDataSource(connection.ConnectionString);
    }

    /// <summary>
    /// The mode is stored in the database file, so setting it once on the migration's connection
    /// also serves the connections opened later.
    /// </summary>
    public override async Task PrepareDatabaseAsync(DbConnection connection, CancellationToken cancellation) =>
        await connection.ExecuteAsync(new CommandDefinition("PRAGMA journal_mode=WAL;", cancellationToken: cancellation));

    /// <summary>
    /// Keep versions and table shapes in step with PostgresDialect, since the stores send the same
    /// queries to both. INTEGER holds 64-bit values here, enough for the C# longs, and BLOB stands
    /// where PostgreSQL has BYTEA. An INTEGER PRIMARY KEY is the row id, so SQLite assigns
    /// accounts.id when an insert leaves it out; saves.account_id is given by the caller. Recorded
    /// steps are skipped, so a later change needs a new number at the end.
    /// </summary>
    public override IReadOnlyList<MigrationStep> Migrations { get; } =
    [
        new(1, "accounts and device tokens", """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                password_hash TEXT NOT NULL,
                created_at INTEGER NOT NULL
            );
            CREATE TABLE device_tokens (
                token_hash TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                device TEXT NOT NULL,
                created_at INTEGER NOT NULL,
                expires_at INTEGER NOT NULL
            );
            CREATE INDEX device_tokens_account ON device_tokens (account_id);
            """),
        new(2, "saved games", """
            CREATE TABLE saves (
                account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
                version INTEGER NOT NULL,
                data BLOB NOT NULL,
                updated_at INTEGER NOT NULL
            );
            """),
        new(3, "achievements", """
            CREATE TABLE achievements (
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                achievement_id TEXT NOT NULL,
                steps INTEGER NOT NULL,
                unlocked_at INTEGER,
                PRIMARY KEY (account_id, achievement_id)
            );
            CREATE TABLE achievement_events (
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                event_id TEXT NOT NULL,
                achievement_id TEXT NOT NULL,
                kind TEXT NOT NULL,
                steps INTEGER NOT NULL,
                created_at INTEGER NOT NULL,
                PRIMARY KEY (account_id, event_id)
            );
            """),
        new(4, "purchase ledger", """
            CREATE TABLE purchases (
                store TEXT NOT NULL,
                transaction_id TEXT NOT NULL,
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                product_id TEXT NOT NULL,
                granted_at INTEGER NOT NULL,
                PRIMARY KEY (store, transaction_id)
            );
            CREATE INDEX purchases_account ON purchases (account_id);
            """),
    ];
}
