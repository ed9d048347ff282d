/*
 * Hands out pooled connections and runs the stores' delegates on them, reads without an explicit
 * transaction and writes inside one. Where the dialect asks for one writer at a time, a semaphore
 * queues the writes of this process.
 */
using System.Data.Common;
using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>The service's database: connections from one pool, and a write transaction per request
/// so that a request changes everything it changes or nothing.</summary>
internal sealed class Database : IAsyncDisposable
{
    private readonly DbDataSource _source;
    /// <summary>
    /// Null when the dialect lets the database order its writers.
    /// </summary>
    private readonly SemaphoreSlim? _writer;

    /// <summary>
    /// A process-wide Dapper setting, made before the first Database exists; without it columns
    /// such as created_at would not reach CreatedAt.
    /// </summary>
    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(SqlDialect dialect)
    {
        Dialect = dialect;
        _source = dialect.CreateDataSource();
        _writer = dialect.OneWriterAtATime ? new SemaphoreSlim(1, 1) : null;
    }

    public SqlDialect Dialect { get; }

    public async Task<DbConnection> OpenAsync(CancellationToken cancellation) => await _source.OpenConnectionAsync(cancellation);

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        // Awaited here so the connection stays open until the read has finished.
        return await read(connection);
    }

    /// <summary>
    /// The delegate must not call WriteAsync again: the semaphore is not re-entrant, so the inner
    /// call would wait for the slot its own caller holds.
    /// </summary>
    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken cancellation)
    {
        if (_writer is not null)
        {
            // Waits outside the try, so a cancelled wait does not release a slot it never took.
            await _writer.WaitAsync(cancellation);
        }

        try
        {
            await using var connection = await OpenAsync(cancellation);
            await using var transaction = await connection.BeginTransactionAsync(cancellation);
            var result = await write(connection, transaction);
            // If the delegate throws, this is skipped and disposing the transaction rolls it back.
            // Transaction and connection are both disposed before the finally block lets the next
            // writer in.
            await transaction.CommitAsync(cancellation);
            return result;
        }
        finally
        {
            _writer?.Release();
        }
    }

    public Task WriteAsync(Func<DbConnection, DbTransaction, Task> write, CancellationToken cancellation) =>
        WriteAsync(async (connection, transaction) =>
        {
            await write(connection, transaction);
            return true;
        }, cancellation);

    public async ValueTask DisposeAsync()
    {
        await _source.DisposeAsync();
        _writer?.Dispose();
    }
}
