using System.Net;
using System.Net.Sockets;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;
using Pugshift.Services.Online;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>The real service on loopback for the client's tests, at a port that stays the same across a stop and a start.</summary>
public sealed class TestService : IDisposable
{
    private readonly IReadOnlyDictionary<string, string> _settings;

    public TestService(Backend backend, IReadOnlyDictionary<string, string>? extra = null)
    {
        var database = ServiceStage.Sync(backend.NewDatabaseAsync);
        Address = new Uri($"http://127.0.0.1:{FreePort()}/");
        _settings = ServerArgs.Merge(database, extra ?? new Dictionary<string, string>(), new Dictionary<string, string> { ["Urls"] = Address.AbsoluteUri.TrimEnd('/') });
        Start();
    }

    public Uri Address { get; }

    public LoopbackServer? Server { get; private set; }

    /// <summary>Quick to give up and to try again, so the tests wait for seconds, not minutes.</summary>
    public OnlineSettings ClientSettings => new(Address)
    {
        CallTimeout = TimeSpan.FromSeconds(5),
        FirstBackoff = TimeSpan.FromMilliseconds(20),
        MaxBackoff = TimeSpan.FromMilliseconds(200),
        QueueRetry = TimeSpan.FromMilliseconds(300),
        DeviceName = "client test",
    };

    public HttpClient Http => Server?.Http ?? throw new InvalidOperationException("the service is stopped");

    public void Start() => Server = ServiceStage.Sync(() => LoopbackServer.StartAsync(_settings));

    public void Stop()
    {
        LoopbackServer? server = Server;
        Server = null;
        if (server is not null)
        {
            ServiceStage.Sync(() => server.DisposeAsync().AsTask());
        }
    }

    public void Dispose() => Stop();

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
