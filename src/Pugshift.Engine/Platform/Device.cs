using System.Net.NetworkInformation;

namespace Pugshift.Engine.Platform;

/// <summary>
/// Facts about the machine. Each can be set, so tests and the headless runner can play the
/// game as a phone, a small device or one without a network; <see cref="Reset"/> undoes that.
/// </summary>
public static class Device
{
    private static int? _systemMemorySize;
    private static NetworkReachability? _internetReachability;

    public static RuntimePlatform platform { get; set; } = RuntimePlatforms.Current;

    /// <summary>Memory of the machine in MB (what the runtime may use, so a container's limit counts).</summary>
    public static int systemMemorySize
    {
        get => _systemMemorySize ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        set => _systemMemorySize = value;
    }

    /// <summary>
    /// Whether a network is up: a desktop counts any working interface as the local network.
    /// Like the engine we model, this says nothing about reaching a given server.
    /// </summary>
    public static NetworkReachability internetReachability
    {
        get => _internetReachability ?? DetectReachability();
        set => _internetReachability = value;
    }

    /// <summary>Drops every value set and goes back to the real machine's facts.</summary>
    public static void Reset()
    {
        platform = RuntimePlatforms.Current;
        _systemMemorySize = null;
        _internetReachability = null;
    }

    private static NetworkReachability DetectReachability()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
