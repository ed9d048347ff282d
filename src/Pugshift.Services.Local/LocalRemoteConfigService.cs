using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Local;

/// <summary>
/// Stand-in for the remote configuration service: settings come from "remote_config.json" in
/// the data directory, a flat JSON object of keys to values. The fetch answers in the next
/// frame's main-thread step, so callers wait for it as they would for the real service.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote_config.json";

    private readonly Dictionary<string, string> _settings = new(StringComparer.Ordinal);

    public bool RequestPending { get; private set; }

    public string UserId { get; private set; } = string.Empty;

    public void SetCustomUserId(string userId) => UserId = userId ?? string.Empty;

    public void FetchConfigs(RemoteConfigUserAttributes userAttributes, RemoteConfigAppAttributes appAttributes)
    {
        RequestPending = true;
        EngineRuntime.Current.MainThread.Post(
            _ =>
            {
                Load(Path.Combine(DataDirectory.Path, FileName));
                RequestPending = false;
            },
            null);
    }

    public bool HasKey(string key) => _settings.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _settings.TryGetValue(key, out string? value) ? value : defaultValue;

    private void Load(string path)
    {
        _settings.Clear();
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote config '{path}' must hold one JSON object; no settings loaded.");
                return;
            }

            foreach (JsonProperty setting in document.RootElement.EnumerateObject())
            {
                _settings[setting.Name] = setting.Value.ValueKind == JsonValueKind.String
                    ? setting.Value.GetString()!
                    : setting.Value.GetRawText();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Remote config '{path}' could not be read: {e.Message}");
        }
    }
}
