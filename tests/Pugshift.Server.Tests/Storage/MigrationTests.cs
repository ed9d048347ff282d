/*
 * Runs the migrator directly on a fresh database, then starts servers on that database to show
 * that stored data outlives a later step. The order matters: the built-in steps go first, a save
 * is made, and only then is step 90 tried in a broken and a working form.
 */
using System.Net;
using Dapper;
using Microsoft.Extensions.Logging.Abstractions;
using Pugshift.Server.Storage;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.Storage;

public abstract class MigrationTests(Backend backend) : BackendTests(backend)
{
    [SkippableFact]
    public async Task MigrationsRunOnceAndALaterStepAppliesOverKeptData()
    {
        var settings = await NewDatabaseAsync();
        var dialect = DialectFor(settings);
        await using var database = new Database(dialect);
        var migrator = new Migrator(database, NullLogger<Migrator>.Instance);

        // The migrator returns the versions it applied, so the first run lists them all and the
        // second none.
        Assert.Equal(dialect.Migrations.Select(step => step.Version), await migrator.MigrateAsync(dialect.Migrations, default));
        Assert.Empty(await migrator.MigrateAsync(dialect.Migrations, default));

        Session pug;
        await using (var server = await LoopbackServer.StartAsync(ServerArgs.Merge(settings)))
        {
            pug = await server.Http.SignUpAsync();
            (await server.Http.UploadAsync(pug.Token, 0, """{"coins":5}""")).Dispose();
        }

        // A step that fails half-way leaves nothing of itself, and runs again once it is fixed.
        var broken = new MigrationStep(90, "broken", "CREATE TABLE hats (id BIGINT PRIMARY KEY); SELECT no_such_column FROM hats;");
        await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() => migrator.MigrateAsync([.. dialect.Migrations, broken], default));
        var fixedStep = broken with { Sql = "CREATE TABLE hats (id BIGINT PRIMARY KEY);" };
        // The plain CREATE TABLE would fail if the broken step had left its hats table behind, so
        // success here proves the rollback.
        Assert.Equal([90], await migrator.MigrateAsync([.. dialect.Migrations, fixedStep], default));

        await using var connection = await database.OpenAsync(default);
        // Versions may have gaps but are recorded once each, even after the failed try at 90.
        Assert.Equal([1L, 2, 3, 4, 90], await connection.QueryAsync<long>("SELECT version FROM schema_migrations ORDER BY version"));
        await using (var restarted = await LoopbackServer.StartAsync(ServerArgs.Merge(settings)))
        {
            using var health = await restarted.Http.GetAsync("/health");
            Assert.Equal(HttpStatusCode.OK, health.StatusCode);
            Assert.Equal(Backend.Name, (await health.JsonAsync()).GetProperty("storage").GetString());
            using var save = await restarted.Http.DownloadAsync(pug.Token);
            Assert.Equal("""{"coins":5}""", await save.Content.ReadAsStringAsync());
        }

        // Steps must come in rising order: 90 ahead of 1 is refused, although all of them are
        // already applied.
        await Assert.ThrowsAsync<InvalidOperationException>(() => migrator.MigrateAsync([fixedStep, .. dialect.Migrations], default));
    }
}
