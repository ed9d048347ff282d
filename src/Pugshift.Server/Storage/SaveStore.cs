using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>One saved-game snapshot per account with its version. An upload names the version it
/// replaces; the row is written in one statement of one transaction, so a crash leaves the old
/// snapshot or the new one, never part of either.</summary>
internal sealed class SaveStore(Database database)
{
    public Task<SaveRow?> GetAsync(long accountId, CancellationToken cancellation) =>
        database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<SaveRow>(new CommandDefinition(
            "SELECT version, data, updated_at FROM saves WHERE account_id = @accountId",
            new { accountId }, cancellationToken: cancellation)), cancellation);

    /// <summary>Stores the snapshot when <paramref name="replaces"/> is the current version (0: there is
    /// none yet). The answer is the new version, or the current one with Stored false.</summary>
    public Task<SaveOutcome> PutAsync(long accountId, long replaces, byte[] data, long now, CancellationToken cancellation) =>
        database.WriteAsync(async (connection, transaction) =>
        {
            var args = new { accountId, replaces, data, now };
            var written = replaces == 0
                ? await connection.ExecuteAsync(new CommandDefinition("""
                    INSERT INTO saves (account_id, version, data, updated_at) VALUES (@accountId, 1, @data, @now)
                    ON CONFLICT (account_id) DO NOTHING
                    """, args, transaction, cancellationToken: cancellation))
                : await connection.ExecuteAsync(new CommandDefinition("""
                    UPDATE saves SET version = version + 1, data = @data, updated_at = @now
                    WHERE account_id = @accountId AND version = @replaces
                    """, args, transaction, cancellationToken: cancellation));
            if (written == 1)
            {
                return new SaveOutcome(true, replaces + 1);
            }

            var current = await connection.ExecuteScalarAsync<long?>(new CommandDefinition(
                "SELECT version FROM saves WHERE account_id = @accountId", args, transaction, cancellationToken: cancellation));
            return new SaveOutcome(false, current ?? 0);
        }, cancellation);
}

internal sealed class SaveRow
{
    public long Version { get; set; }

    public byte[] Data { get; set; } = [];

    public long UpdatedAt { get; set; }
}

internal readonly record struct SaveOutcome(bool Stored, long Version);
