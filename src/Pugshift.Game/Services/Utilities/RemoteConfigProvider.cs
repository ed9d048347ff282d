using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// Starts the remote configuration before the splash screen: a per-install random user id,
/// kept in the key-value store so every start sends the same one, then one fetch.
/// </summary>
public static class RemoteConfigProvider
{
    public const string UserIdKey = "RANDOM_USER_ID";

    /// <summary>The service started by <see cref="Initialize"/>; null before start-up.</summary>
    public static IRemoteConfigService? Service { get; private set; }

    public static void Initialize(IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Service = service;
        service.SetCustomUserId(GetOrCreateUserId());
        service.FetchConfigs(default, default);
    }

    /// <summary>Completes once no request is pending, checking once per frame.</summary>
    public static async Task WaitForLoadAsync(CancellationToken cancellationToken = default)
    {
        while (Service is { RequestPending: true })
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    private static string GetOrCreateUserId()
    {
        if (KeyValueStore.HasKey(UserIdKey))
        {
            return KeyValueStore.GetString(UserIdKey);
        }

        string id = Guid.NewGuid().ToString("D");
        KeyValueStore.SetString(UserIdKey, id);
        // Saved now, not only at quit: a crash must not give the next start another identity.
        KeyValueStore.Save();
        return id;
    }
}
