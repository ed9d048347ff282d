/*
 * Hands out a new file path in the fixture's own temporary folder for each database, and deletes
 * the whole folder on disposal.
 */
namespace Pugshift.Server.Tests.Backends;

/// <summary>A SQLite file per test, under one temporary folder removed at the end.</summary>
public sealed class SqliteBackend : Backend
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-server-tests-").FullName;

    public override string Name => "sqlite";

    /// <summary>
    /// Only the path is made here, not the file. The random name keeps tests that share the folder
    /// apart.
    /// </summary>
    public override Task<IReadOnlyDictionary<string, string>> NewDatabaseAsync() =>
        Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string>
        {
            ["Pugshift:Storage:SqlitePath"] = Path.Combine(_folder, $"{Guid.NewGuid():N}.db"),
        });

    public override Task DisposeAsync()
    {
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }
}
