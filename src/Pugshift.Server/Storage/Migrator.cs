/*
 * Applies the schema steps that the database has not recorded yet and returns their versions.
 * MigrateAsync checks the numbering, lets the dialect prepare the database, makes the record
 * table, then takes each step in its own transaction. It works on one connection opened directly,
 * so it does not take the writer slot of Database.WriteAsync.
 */
using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>Brings the schema up to the dialect's list at start: each step not yet recorded in
/// "schema_migrations" runs in a transaction of its own with its record, so a step is applied
/// whole or not at all, and running again changes nothing.</summary>
internal sealed class Migrator(Database database, ILogger<Migrator> log)
{
    public async Task<IReadOnlyList<int>> MigrateAsync(IReadOnlyList<MigrationStep> steps, CancellationToken cancellation)
    {
        var versions = steps.Select(step => step.Version).ToList();
        // Gaps are accepted: 1, 3 passes, while 1, 2, 2 fails on the repeat and 1, 3, 2 on the
        // order.
        if (versions.Distinct().Count() != versions.Count || !versions.SequenceEqual(versions.Order()))
        {
            throw new InvalidOperationException("Migration steps must be numbered in rising order without repeats.");
        }

        await using var connection = await database.OpenAsync(cancellation);
        // Runs before the first transaction because SQLite cannot switch to write-ahead logging
        // inside one.
        await database.Dialect.PrepareDatabaseAsync(connection, cancellation);
        await using (var transaction = await connection.BeginTransactionAsync(cancellation))
        {
            // The lock comes before the CREATE, so services starting together do not race to make
            // the table.
            await database.Dialect.LockForMigrationAsync(connection, transaction, cancellation);
            await connection.ExecuteAsync(new CommandDefinition("""
                CREATE TABLE IF NOT EXISTS schema_migrations (
                    version INTEGER PRIMARY KEY,
                    name TEXT NOT NULL,
                    applied_at BIGINT NOT NULL
                )
                """, transaction: transaction, cancellationToken: cancellation));
            await transaction.CommitAsync(cancellation);
        }

        var applied = new List<int>();
        foreach (var step in steps)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancellation);
            // The previous transaction's end released the lock, so each step takes it again. The
            // check comes after it: a service that waited here then sees the step another has just
            // recorded and skips it.
            await database.Dialect.LockForMigrationAsync(connection, transaction, cancellation);
            var done = await connection.ExecuteScalarAsync<long>(new CommandDefinition(
                "SELECT COUNT(*) FROM schema_migrations WHERE version = @version", new { version = step.Version }, transaction,
                cancellationToken: cancellation));
            if (done > 0)
            {
                // Leaves the transaction uncommitted; its disposal rolls back nothing but the
                // check and frees the lock.
                continue;
            }

            await connection.ExecuteAsync(new CommandDefinition(step.Sql, transaction: transaction, cancellationToken: cancellation));
            // Shares the transaction with the step's SQL, so a failure in either leaves neither
            // behind and the step is tried again at the next run.
            await connection.ExecuteAsync(new CommandDefinition(
                "INSERT INTO schema_migrations (version, name, applied_at) VALUES (@version, @name, @now)",
                new { version = step.Version, name = step.Name, now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() }, transaction,
                cancellationToken: cancellation));
            await transaction.CommitAsync(cancellation);
            // Added after the commit, so the result names just the steps that took effect in this
            // run; it is empty when the schema was already current.
            applied.Add(step.Version);
            log.LogInformation("Schema step {Version} ({Name}) applied on {Storage}", step.Version, step.Name, database.Dialect.Name);
        }

        return applied;
    }
}
