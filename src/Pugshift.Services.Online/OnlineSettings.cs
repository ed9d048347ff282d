namespace Pugshift.Services.Online;

/// <summary>Where the online service is and how patiently the client speaks to it.</summary>
public sealed record OnlineSettings(Uri Server)
{
    /// <summary>The longest one call waits for its answer, its retries included.</summary>
    public TimeSpan CallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Tries of one call before it gives up (the first one counts).</summary>
    public int MaxAttempts { get; init; } = 4;

    /// <summary>The wait before the first retry; each retry waits twice as long, up to <see cref="MaxBackoff"/>, with jitter.</summary>
    public TimeSpan FirstBackoff { get; init; } = TimeSpan.FromMilliseconds(250);

    public TimeSpan MaxBackoff { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>How often the offline queue tries the service again while uploads wait.</summary>
    public TimeSpan QueueRetry { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The device's name as the service lists it beside the account's tokens.</summary>
    public string DeviceName { get; init; } = Environment.MachineName.Length > 64 ? Environment.MachineName[..64] : Environment.MachineName;
}
