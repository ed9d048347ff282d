using System.Data.Common;

namespace Pugshift.Server.Storage;

/// <summary>What differs between the two databases: the connection, the schema's types and the
/// few functions the queries need. Everything else is the same SQL on both.</summary>
internal abstract class SqlDialect
{
    public abstract string Name { get; }

    /// <summary>Whether the service should queue its own write transactions rather than let the
    /// database make them wait.</summary>
    public virtual bool OneWriterAtATime => false;

    public abstract DbDataSource CreateDataSource();

    public abstract IReadOnlyList<MigrationStep> Migrations { get; }

    /// <summary>The smaller of two numbers ("min" in SQLite, "LEAST" in PostgreSQL).</summary>
    public abstract string Least { get; }

    /// <summary>Runs once before migrating, on the migration's connection.</summary>
    public virtual Task PrepareDatabaseAsync(DbConnection connection, CancellationToken cancellation) => Task.CompletedTask;

    /// <summary>Keeps two services starting at once from migrating side by side.</summary>
    public virtual Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellation) =>
        Task.CompletedTask;
}
