/*
 * Supplies the PostgreSQL side of SqlDialect: the Npgsql data source, the migration lock, the
 * function name and the schema steps. Database uses the data source for its connections, and
 * Migrator uses the lock and the steps at start. OneWriterAtATime keeps its default of false, so
 * write transactions run side by side and the database orders conflicting ones.
 */
using System.Data.Common;
using Dapper;
using Npgsql;

namespace Pugshift.Server.Storage;

/// <summary>PostgreSQL through Npgsql, from a connection string of the configuration.</summary>
internal sealed class PostgresDialect(string connectionString) : SqlDialect
{
    // Any fixed number: the advisory lock that serialises migrations across services.
    private const long MigrationLockKey = 0x50756773;

    public override string Name => "postgres";

    /// <summary>
    /// In PostgreSQL min is an aggregate over rows, so the two-argument form needs LEAST.
    /// </summary>
    public override string Least => "LEAST";

    /// <summary>
    /// The data source owns the connection pool, so Database creates one and keeps it for its
    /// lifetime.
    /// </summary>
    public override DbDataSource CreateDataSource() => NpgsqlDataSource.Create(connectionString);

    /// <summary>
    /// Waits until no other session holds the key. The lock belongs to the transaction and ends
    /// with its commit or rollback, so it must be taken anew in each one. Services exclude each
    /// other only while they use the same key.
    /// </summary>
    public override async Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellation) =>
        await connection.ExecuteAsync(new CommandDefinition(
            "SELECT pg_advisory_xact_lock(@key)", new { key = MigrationLockKey }, transaction, cancellationToken: cancellation));

    /// <summary>
    /// Migrator skips recorded versions, so editing a step does not reach databases that already
    /// have it; a schema change needs a new, higher number, and a matching step in SqliteDialect.
    /// The stores' ON CONFLICT clauses depend on the UNIQUE and PRIMARY KEY columns here, such as
    /// (account_id, event_id). The identity column is GENERATED ALWAYS, so inserts leave id out and
    /// read it back. Deleting an account cascades to its rows in the other tables.
    /// </summary>
    public override IReadOnlyList<MigrationStep> Migrations { get; } =
    [
        new(1, "accounts and device tokens", """
            CREATE TABLE accounts (
                id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                password_hash TEXT NOT NULL,
                created_at BIGINT NOT NULL
            );
            CREATE TABLE device_tokens (
                token_hash TEXT PRIMARY KEY,
                account_id BIGINT NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                device TEXT NOT NULL,
                created_at BIGINT NOT NULL,
                expires_at BIGINT NOT NULL
            );
            CREATE INDEX device_tokens_account ON device_tokens (account_id);
            """),
        new(2, "saved games", """
            CREATE TABLE saves (
                account_id BIGINT PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
                version BIGINT NOT NULL,
                data BYTEA NOT NULL,
                updated_at BIGINT NOT NULL
            );
            """),
        new(3, "achievements", """
            CREATE TABLE achievements (
                account_id BIGINT NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                achievement_id TEXT NOT NULL,
                steps BIGINT NOT NULL,
                unlocked_at BIGINT,
                PRIMARY KEY (account_id, achievement_id)
            );
            CREATE TABLE achievement_events (
                account_id BIGINT NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                event_id TEXT NOT NULL,
                achievement_id TEXT NOT NULL,
                kind TEXT NOT NULL,
                steps BIGINT NOT NULL,
                created_at BIGINT NOT NULL,
                PRIMARY KEY (account_id, event_id)
            );
            """),
        new(4, "purchase ledger", """
            CREATE TABLE purchases (
                store TEXT NOT NULL,
                transaction_id TEXT NOT NULL,
                account_id BIGINT NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                product_id TEXT NOT NULL,
                granted_at BIGINT NOT NULL,
                PRIMARY KEY (store, transaction_id)
            );
            CREATE INDEX purchases_account ON purchases (account_id);
            """),
    ];
}
