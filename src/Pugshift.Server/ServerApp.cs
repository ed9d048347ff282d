/*
 * Puts the whole service together and returns it ready to run. BuildAsync reads and validates the
 * settings, registers storage, stores and security, migrates the database, then adds middleware
 * and endpoints. The order of the middleware matters, since each one wraps those added after it.
 * CreateDialect picks the database, and the rest of the set-up works with the SqlDialect it
 * returns.
 */
using System.Net;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Npgsql;
using Pugshift.Server.Accounts;
using Pugshift.Server.Achievements;
using Pugshift.Server.Api;
using Pugshift.Server.Purchases;
using Pugshift.Server.Saves;
using Pugshift.Server.Storage;

namespace Pugshift.Server;

/// <summary>Builds the service: settings, storage (migrated before the first request), security and the
/// /v1 API. The executable runs it; the tests start it on a loopback port of their own.</summary>
internal static class ServerApp
{
    public static async Task<WebApplication> BuildAsync(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Runs before the settings are read, so configuration added by the caller counts, and
        // services it registers come first.
        configure?.Invoke(builder);

        var section = builder.Configuration.GetSection(ServerSettings.Section);
        var settings = section.Get<ServerSettings>() ?? new ServerSettings();
        settings.Validate();
        // The same section is bound a second time for classes that take IOptions; the local copy
        // serves the set-up below.
        builder.Services.Configure<ServerSettings>(section);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(settings.ShutdownSeconds));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The default for every request body; BoundedBody replaces it for saved games.
            kestrel.Limits.MaxRequestBodySize = settings.Limits.MaxJsonBodyBytes;
        });
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            // The framework trusts loopback by default. Clearing both lists leaves only the
            // proxies named in the settings.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var proxy in settings.KnownProxies)
            {
                forwarded.KnownProxies.Add(IPAddress.Parse(proxy));
            }
        });

        var dialect = CreateDialect(builder.Configuration, settings, out var where);
        builder.Services.AddSingleton(_ => new Database(dialect));
        builder.Services.AddSingleton<Migrator>();
        builder.Services.AddSingleton<AccountStore>();
        builder.Services.AddSingleton<SaveStore>();
        builder.Services.AddSingleton<AchievementStore>();
        builder.Services.AddSingleton<PurchaseLedger>();
        // Loaded here and not on first use, so a missing or invalid catalogue stops the start.
        builder.Services.AddSingleton(AchievementCatalogue.Load(
            settings.AchievementCatalogue ?? Path.Combine(AppContext.BaseDirectory, "achievements.json")));
        // Only added when configure registered no clock, so a caller can supply its own time.
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<PasswordHashing>();
        builder.Services.AddSingleton<SignInThrottle>();
        // The core of authentication only: no cookies, so no data-protection keys written anywhere.
        builder.Services.AddAuthenticationCore(authentication => authentication.DefaultScheme = TokenAuthentication.SchemeName);
        // Supplies the UrlEncoder that TokenAuthentication takes, which the core registration does
        // not add.
        builder.Services.AddWebEncoders();
        new AuthenticationBuilder(builder.Services)
            .AddScheme<AuthenticationSchemeOptions, TokenAuthentication>(TokenAuthentication.SchemeName, null);
        builder.Services.AddAuthorization();
        builder.Services.AddRateLimiter(limiter => RateLimits.Configure(limiter, settings));

        var app = builder.Build();
        app.Logger.LogInformation("Storage: {Storage} ({Where})", dialect.Name, where);
        // Awaited before the app is returned, so no request meets an old schema; a failed
        // migration stops the start.
        await app.Services.GetRequiredService<Migrator>().MigrateAsync(dialect.Migrations, CancellationToken.None);

        // With no proxy named the middleware would believe X-Forwarded-For from anyone, and a client
        // could pick its own address for the rate limits.
        if (settings.KnownProxies.Count > 0)
        {
            // Goes first, so that what follows, the rate limits included, sees the client's
            // address instead of the proxy's.
            app.UseForwardedHeaders();
        }

        // Stands outside the exception handler, so a failed request is logged with the 500 it was
        // answered with.
        app.UseMiddleware<RequestLog>();
        app.UseExceptionHandler(failed => failed.Run(context => ApiErrors.WriteAsync(context,
            StatusCodes.Status500InternalServerError, "internal", "The service failed; the request changed nothing.")));
        // Gives bare error statuses the API's JSON form, for example "http_404" for an unknown
        // route. Answers that already have a body are left alone.
        app.UseStatusCodePages(pages => pages.HttpContext.Response.ContentLength is null && !pages.HttpContext.Response.HasStarted
            ? ApiErrors.WriteAsync(pages.HttpContext, pages.HttpContext.Response.StatusCode, "http_" + pages.HttpContext.Response.StatusCode,
                "The request was not understood: see docs/server.md for the API.")
            : Task.CompletedTask);
        // Authentication must come before authorization, which judges the user it sets.
        app.UseAuthentication();
        app.UseAuthorization();
        app.UseRateLimiter();

        HealthEndpoint.Map(app);
        var v1 = app.MapGroup("/v1");
        AccountEndpoints.Map(v1);
        SaveEndpoints.Map(v1);
        AchievementEndpoints.Map(v1);
        PurchaseEndpoints.Map(v1);
        return app;
    }

    /// <summary>
    /// A Postgres connection string wins over SQLite, which is used when the string is missing or
    /// blank. The out value is for the start-up log.
    /// </summary>
    private static SqlDialect CreateDialect(IConfiguration configuration, ServerSettings settings, out string where)
    {
        var postgres = configuration.GetConnectionString("Postgres");
        if (!string.IsNullOrWhiteSpace(postgres))
        {
            // Parsed only to log the database and host; the full string may hold a password.
            var parsed = new NpgsqlConnectionStringBuilder(postgres);
            where = $"database {parsed.Database} on {parsed.Host}";
            return new PostgresDialect(postgres);
        }

        var path = settings.Storage.SqlitePath ?? Path.Combine(settings.ResolveDataFolder(), "pugshift-server.db");
        where = path;
        return new SqliteDialect(path);
    }
}
