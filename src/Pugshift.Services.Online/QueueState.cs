namespace Pugshift.Services.Online;

/// <summary>What the offline queue file holds: the waiting uploads in order, and the saves' versions by account and slot.</summary>
internal sealed class QueueState
{
    public const string FileName = "OnlineQueue.json";

    /// <summary>The service the uploads are for: account ids mean nothing on another one. Empty in a file from before it was kept.</summary>
    public string Server { get; set; } = string.Empty;

    public List<Upload> Uploads { get; set; } = [];

    public Dictionary<string, long> Versions { get; set; } = [];

    public static string VersionKey(long accountId, string slot) => $"{accountId}/{slot}";
}
