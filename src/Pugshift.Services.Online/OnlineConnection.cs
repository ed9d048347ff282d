using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// The world's choice of game service: with an address, the online services of
/// <see cref="OnlineServices"/> on it; without one, the device's own services it was made over.
/// Switching signs the old service's player out of this run (the device token is kept for it).
/// </summary>
public sealed class OnlineConnection : IGameServer, IDisposable
{
    private readonly ISignInService _localSignIn;
    private readonly ISavedGamesService _localSaves;
    private readonly IAchievementsService _localAchievements;
    private readonly Func<Uri, OnlineSettings> _settings;
    private OnlineClient? _client;

    private OnlineConnection(Func<Uri, OnlineSettings> settings)
    {
        ServiceRegistry services = EngineRuntime.Current.Services;
        _localSignIn = services.Get<ISignInService>();
        _localSaves = services.Get<ISavedGamesService>();
        _localAchievements = services.Get<IAchievementsService>();
        _settings = settings;
    }

    public event Action? Changed;

    public Uri? Address => _client?.Settings.Server;

    /// <summary>The online client while a service is in use.</summary>
    public OnlineClient? Client => _client;

    /// <summary>Adds the connection over the device's services already installed, using <paramref name="address"/> at once when given.</summary>
    public static OnlineConnection Install(Uri? address, Func<Uri, OnlineSettings>? settings = null)
    {
        var connection = new OnlineConnection(settings ?? (static uri => new OnlineSettings(uri)));
        EngineRuntime.Current.Services.Add<IGameServer>(connection);
        EngineRuntime.Current.Services.Add(connection);
        connection.Switch(address);
        return connection;
    }

    public void Use(Uri? address)
    {
        if (address == Address)
        {
            return;
        }

        Switch(address);
        Log.Info(address is null ? "Online services: none; the game plays with the device's own services." : $"Online services: the game now uses {address}.");
        Changed?.Invoke();
    }

    public void Dispose() => _client?.Dispose();

    private void Switch(Uri? address)
    {
        ServiceRegistry services = EngineRuntime.Current.Services;
        _client?.Dispose();
        _client = null;
        if (address is not null)
        {
            _client = OnlineServices.Install(_settings(address));
            return;
        }

        if (services.Find<OnlineClient>() is { } stale)
        {
            services.Remove(stale);
        }

        if (services.Find<IPurchaseLedger>() is { } ledger)
        {
            services.Remove(ledger);
        }

        services.Add(_localSignIn);
        services.Add(_localSaves);
        services.Add(_localAchievements);
    }
}
