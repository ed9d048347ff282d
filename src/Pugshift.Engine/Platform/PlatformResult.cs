namespace Pugshift.Engine.Platform;

/// <summary>The answer of a platform service call: success, or the error's full message.</summary>
public readonly record struct PlatformResult(bool IsSuccess, string Error)
{
    public static PlatformResult Success { get; } = new(true, string.Empty);

    public bool HasError => !IsSuccess;

    /// <summary>
    /// A save refused because another device saved since: the version the service holds (above
    /// 0), so the caller can load it, merge and save again. 0 for every other answer.
    /// </summary>
    public long ServerVersion { get; init; }

    public bool IsConflict => ServerVersion > 0;

    /// <summary>An upload that could not reach the service yet: it waits and goes up later by itself.</summary>
    public bool IsQueued { get; init; }

    /// <summary>The service could not be reached (no network, no answer, a server error): the same call may succeed later.</summary>
    public bool IsUnreachable { get; init; }

    public static PlatformResult Failure(string error) => new(false, string.IsNullOrEmpty(error) ? "unknown error" : error);

    public static PlatformResult Conflict(string error, long serverVersion)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(serverVersion);
        return Failure(error) with { ServerVersion = serverVersion };
    }

    public static PlatformResult Queued(string error) => Failure(error) with { IsQueued = true };
}
