using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// An authored reference to an asset loaded on demand by resource path, so data records name
/// art, scenes and sounds without loading them up front.
/// </summary>
[Serializable]
public sealed class ResourcesObject
{
    private const int PollMilliseconds = 32;

    [SerializeField]
    private string _guid = string.Empty;

    [SerializeField]
    private string _objectName = string.Empty;

    public ResourcesObject()
    {
    }

    public ResourcesObject(string guid, string objectName)
    {
        _guid = guid ?? string.Empty;
        _objectName = objectName ?? string.Empty;
    }

    /// <summary>The asset's resource path; empty means no asset.</summary>
    public string Guid => _guid ?? string.Empty;

    /// <summary>The asset's name (for a scene, the name it is loaded under).</summary>
    public string ObjectName => _objectName ?? string.Empty;

    public bool IsValid => !string.IsNullOrEmpty(_guid);

    public T? Load<T>()
        where T : class => IsValid ? Resources.Load<T>(_guid) : null;

    /// <summary>Loads in the frame loop, checking every 32 ms of real time; resumes on the main thread.</summary>
    public async Task<T?> LoadAsync<T>(CancellationToken cancellationToken = default)
        where T : class
    {
        if (!IsValid)
        {
            return null;
        }

        ResourceRequest request = Resources.LoadAsync<T>(_guid);
        while (!request.isDone)
        {
            await Awaitable.DelayRealtimeAsync(PollMilliseconds, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return request.asset as T;
    }

    public override string ToString() => $"{ObjectName} ({Guid})";
}
