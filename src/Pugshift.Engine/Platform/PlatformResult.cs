namespace Pugshift.Engine.Platform;

/// <summary>The answer of a platform service call: success, or the error's full message.</summary>
public readonly record struct PlatformResult(bool IsSuccess, string Error)
{
    public static PlatformResult Success { get; } = new(true, string.Empty);

    public bool HasError => !IsSuccess;

    public static PlatformResult Failure(string error) => new(false, string.IsNullOrEmpty(error) ? "unknown error" : error);
}
