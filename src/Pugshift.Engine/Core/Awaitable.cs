namespace Pugshift.Engine.Core;

/// <summary>
/// Awaitable waits driven by the engine clock (never wall-clock timers), so headless runs are
/// deterministic. Each resumes on the main thread inside a frame; a cancelled token ends the
/// wait with <see cref="OperationCanceledException"/>.
/// </summary>
public static class Awaitable
{
    public static Task NextFrameAsync(CancellationToken cancellationToken = default) =>
        EngineRuntime.Current.Waits.Add(WaitKind.NextFrame, 0, cancellationToken);

    /// <summary>Waits scaled seconds: pausing the game (time scale 0) holds the wait.</summary>
    public static Task WaitForSecondsAsync(float seconds, CancellationToken cancellationToken = default) =>
        EngineRuntime.Current.Waits.Add(WaitKind.ScaledTime, seconds, cancellationToken);

    /// <summary>Waits real milliseconds on the unscaled clock.</summary>
    public static Task DelayRealtimeAsync(int milliseconds, CancellationToken cancellationToken = default) =>
        EngineRuntime.Current.Waits.Add(WaitKind.RealTime, milliseconds / 1000.0, cancellationToken);

    public static Task EndOfFrameAsync(CancellationToken cancellationToken = default) =>
        EngineRuntime.Current.Waits.Add(WaitKind.EndOfFrame, 0, cancellationToken);

    /// <summary>Waits until an engine operation (a scene or resource load) is done.</summary>
    public static async Task WhenDone(AsyncOperation operation, CancellationToken cancellationToken = default)
    {
        while (!operation.isDone)
        {
            await NextFrameAsync(cancellationToken);
        }
    }
}
