/*
 * Runs each shared test class once on SQLite and once on PostgreSQL. The abstract base holds the
 * tests, and the sealed classes only choose the backend. As a class fixture, one backend object
 * serves all tests of its class and is disposed after the last of them, so the tests share the
 * backend but not a database. A new shared test class needs a pair here to run on both.
 */
using Pugshift.Server.Tests.Api;
using Pugshift.Server.Tests.Storage;

namespace Pugshift.Server.Tests.Backends;

// The same contract on both databases.
public sealed class SqliteAccountTests(SqliteBackend backend) : AccountTests(backend), IClassFixture<SqliteBackend>;

public sealed class PostgresAccountTests(PostgresBackend backend) : AccountTests(backend), IClassFixture<PostgresBackend>;

public sealed class SqliteSaveTests(SqliteBackend backend) : SaveTests(backend), IClassFixture<SqliteBackend>;

public sealed class PostgresSaveTests(PostgresBackend backend) : SaveTests(backend), IClassFixture<PostgresBackend>;

public sealed class SqliteAchievementAndPurchaseTests(SqliteBackend backend)
    : AchievementAndPurchaseTests(backend), IClassFixture<SqliteBackend>;

public sealed class PostgresAchievementAndPurchaseTests(PostgresBackend backend)
    : AchievementAndPurchaseTests(backend), IClassFixture<PostgresBackend>;

public sealed class SqliteMigrationTests(SqliteBackend backend) : MigrationTests(backend), IClassFixture<SqliteBackend>;

public sealed class PostgresMigrationTests(PostgresBackend backend) : MigrationTests(backend), IClassFixture<PostgresBackend>;

public sealed class SqliteKillTests(SqliteBackend backend) : KillTests(backend), IClassFixture<SqliteBackend>;

public sealed class PostgresKillTests(PostgresBackend backend) : KillTests(backend), IClassFixture<PostgresBackend>;
