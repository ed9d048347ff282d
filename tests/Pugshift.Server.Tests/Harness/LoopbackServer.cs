/*
 * Builds the service from the merged settings, starts it in the test process and pairs it with an
 * HttpClient aimed at the address it really got. Disposal closes the client first, then stops and
 * disposes the application.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Pugshift.Server.Tests.Harness;

/// <summary>The real service in this process, on Kestrel at a loopback port of its own.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private LoopbackServer(WebApplication app, Uri address)
    {
        _app = app;
        Http = new HttpClient { BaseAddress = address };
    }

    public HttpClient Http { get; }

    public static async Task<LoopbackServer> StartAsync(IReadOnlyDictionary<string, string> settings,
        Action<ILoggingBuilder>? logging = null, TimeProvider? clock = null)
    {
        var app = await ServerApp.BuildAsync(ServerArgs.ToArgs(ServerArgs.Merge(settings)), builder =>
        {
            // Cleared before the test's own logging is added, so that only the latter remains.
            builder.Logging.ClearProviders();
            logging?.Invoke(builder.Logging);
            if (clock is not null)
            {
                // Registered as TimeProvider, the parameter's declared type, even for a derived
                // clock.
                builder.Services.AddSingleton(clock);
            }
        });
        await app.StartAsync();
        // Read only after the start, when port 0 has become a real one; Single demands exactly one
        // address.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new LoopbackServer(app, new Uri(address));
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
