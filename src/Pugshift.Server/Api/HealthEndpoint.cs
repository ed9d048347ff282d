/*
 * Answers health probes by running a trivial query through Database, the same class the service
 * registers for its storage, and reports the dialect's name with the result.
 */
using Dapper;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Api;

/// <summary>GET /health: 200 when the database answers, 503 when it does not.</summary>
internal static class HealthEndpoint
{
    public static void Map(IEndpointRouteBuilder app) => app.MapGet("/health", async (Database database, ILogger<Database> log,
        CancellationToken cancellation) =>
    {
        try
        {
            await database.ReadAsync(connection => connection.ExecuteScalarAsync<long>(
                new CommandDefinition("SELECT 1", cancellationToken: cancellation)), cancellation);
            return Results.Json(new Health("ok", database.Dialect.Name));
        }
        catch (Exception failure) when (failure is System.Data.Common.DbException or InvalidOperationException or TimeoutException)
        {
            // The cause goes to the log only; the caller learns just "unavailable". A cancelled
            // request is not caught above, so it is not logged as a database failure.
            log.LogError(failure, "Health check: the database does not answer");
            return Results.Json(new Health("unavailable", database.Dialect.Name), statusCode: 503);
        }
    });

    private sealed record Health(string Status, string Storage);
}
