using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// Starts the remote configuration before the splash screen: a per-install random user id,
/// kept in the key-value store so every start sends the same one, then one fetch. The service
/// is then the world's <see cref="IRemoteConfigService"/>.
/// </summary>
public static class RemoteConfigProvider
{
    public const string UserIdKey = "RANDOM_USER_ID";

    public static void Initialize(IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        EngineRuntime.Current.Services.Add(service);
        service.SetCustomUserId(GetOrCreateUserId());
        service.FetchConfigs(default, default);
    }

    /// <summary>Completes once no request is pending, checking once per frame.</summary>
    public static async Task WaitForLoadAsync(CancellationToken cancellationToken = default)
    {
        IRemoteConfigService? service = EngineRuntime.Current.Find<IRemoteConfigService>();
        while (service is { RequestPending: true })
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
