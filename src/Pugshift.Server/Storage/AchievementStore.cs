/*
 * Records achievement events and turns them into capped step counts with an unlock time.
 * ApplyAsync first inserts the event; if its id is new for the account, it adds the steps to the
 * progress row, otherwise it compares the change with the one recorded earlier. Both writes share
 * one transaction from Database.WriteAsync, so a recorded event implies an existing progress row,
 * which ReadAsync relies on. The outcome carries the row as it stands at the end of the call.
 */
using System.Data.Common;
using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>Achievement progress per account. Each change comes with the client's event id, recorded
/// in the same transaction as the change, so a retried event changes nothing the second time.</summary>
internal sealed class AchievementStore(Database database)
{
    /// <summary>
    /// Returns just the achievements that have a progress row, in no promised order. The query is
    /// buffered, so the list is complete before the connection goes back, and AsList hands over
    /// that list without copying it.
    /// </summary>
    public Task<IReadOnlyList<AchievementRow>> ListAsync(long accountId, CancellationToken cancellation) =>
        database.ReadAsync(async connection => (IReadOnlyList<AchievementRow>)(await connection.QueryAsync<AchievementRow>(
            new CommandDefinition("SELECT achievement_id, steps, unlocked_at FROM achievements WHERE account_id = @accountId",
                new { accountId }, cancellationToken: cancellation))).AsList(), cancellation);

    /// <summary>Adds <paramref name="change"/>'s steps, at most up to <paramref name="totalSteps"/>; reaching it
    /// unlocks. An event id seen before applies nothing, and one reused for another change is refused.</summary>
    public Task<AchievementOutcome> ApplyAsync(long accountId, AchievementChange change, long totalSteps, long now,
        CancellationToken cancellation) =>
        database.WriteAsync(async (connection, transaction) =>
        {
            // One parameter object serves each statement below, including those in ReadAsync; its
            // member names must match the @ names in the SQL.
            var args = new
            {
                accountId,
                change.EventId,
                change.AchievementId,
                change.Kind,
                change.Steps,
                totalSteps,
                now,
            };
            // The event goes in before the progress changes: the row count, 1 or 0, tells whether
            // this id is new for the account. Event ids are per account, so two accounts may use
            // the same one.
            var recorded = await connection.ExecuteAsync(new CommandDefinition("""
                INSERT INTO achievement_events (account_id, event_id, achievement_id, kind, steps, created_at)
                VALUES (@accountId, @EventId, @AchievementId, @Kind, @Steps, @now)
                ON CONFLICT (account_id, event_id) DO NOTHING
                """, args, transaction, cancellationToken: cancellation));
            if (recorded == 0)
            {
                // The aliases match the record's constructor parameters, through which Dapper
                // builds it.
                var earlier = await connection.QuerySingleAsync<AchievementChange>(new CommandDefinition("""
                    SELECT event_id AS EventId, achievement_id AS AchievementId, kind AS Kind, steps AS Steps FROM achievement_events
                    WHERE account_id = @accountId AND event_id = @EventId
                    """, args, transaction, cancellationToken: cancellation));
                // Record equality compares event id, achievement, kind and steps. The same id sent
                // with 2 steps after 1 is therefore EventIdReused, while an exact repeat returns
                // the current progress, which later events may have moved on.
                return earlier == change
                    ? new AchievementOutcome(AchievementResult.Repeated, await ReadAsync(connection, transaction, args, cancellation))
                    : new AchievementOutcome(AchievementResult.EventIdReused, null);
            }

            // Only the dialect's function name is spliced into the text; values stay parameters.
            // With a total of 10 and 8 steps stored, a change of 5 gives min(13, 10) = 10 and sets
            // unlocked_at to now. A further change leaves 10, and COALESCE keeps the first unlock
            // time. A first change of 3 stores 3 and a null unlock time.
            await connection.ExecuteAsync(new CommandDefinition($"""
                INSERT INTO achievements (account_id, achievement_id, steps, unlocked_at)
                VALUES (@accountId, @AchievementId, {database.Dialect.Least}(@Steps, @totalSteps),
                        CASE WHEN @Steps >= @totalSteps THEN @now END)
                ON CONFLICT (account_id, achievement_id) DO UPDATE SET
                    steps = {database.Dialect.Least}(achievements.steps + excluded.steps, @totalSteps),
                    unlocked_at = COALESCE(achievements.unlocked_at,
                        CASE WHEN achievements.steps + excluded.steps >= @totalSteps THEN @now END)
                """, args, transaction, cancellationToken: cancellation));
            return new AchievementOutcome(AchievementResult.Applied, await ReadAsync(connection, transaction, args, cancellation));
        }, cancellation);

    /// <summary>
    /// Expects exactly one row and throws otherwise, so call it only once the progress row is known
    /// to exist.
    /// </summary>
    private static Task<AchievementRow> ReadAsync(DbConnection connection, DbTransaction transaction, object args,
        CancellationToken cancellation) =>
        connection.QuerySingleAsync<AchievementRow>(new CommandDefinition("""
            SELECT achievement_id, steps, unlocked_at FROM achievements
            WHERE account_id = @accountId AND achievement_id = @AchievementId
            """, args, transaction, cancellationToken: cancellation));
}

/// <summary>An unlock is an increment by the achievement's whole number of steps.</summary>
internal sealed record AchievementChange(string EventId, string AchievementId, string Kind, long Steps);

internal sealed class AchievementRow
{
    public string AchievementId { get; set; } = "";

    public long Steps { get; set; }

    /// <summary>
    /// Null until the steps first reach the total.
    /// </summary>
    public long? UnlockedAt { get; set; }
}

internal enum AchievementResult
{
    Applied,
    Repeated,
    EventIdReused,
}

/// <summary>
/// State is null for EventIdReused and the current progress row for the other two results.
/// </summary>
internal sealed record AchievementOutcome(AchievementResult Result, AchievementRow? State);
