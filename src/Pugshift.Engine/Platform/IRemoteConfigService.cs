namespace Pugshift.Engine.Platform;

/// <summary>The remote configuration service as the game uses it: one fetch at start-up, string settings by key.</summary>
public interface IRemoteConfigService
{
    /// <summary>True from a fetch request until its answer (or failure) is in.</summary>
    bool RequestPending { get; }

    void SetCustomUserId(string userId);

    void FetchConfigs(RemoteConfigUserAttributes userAttributes, RemoteConfigAppAttributes appAttributes);

    bool HasKey(string key);

    /// <summary>The fetched setting, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");
}
