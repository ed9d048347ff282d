using Pugshift.Engine.Hosting;

namespace Pugshift.Game.Tests.Utilities;

/// <summary>
/// Starts an asynchronous game operation under the runner's main-thread context, as game code
/// inside a frame would, so its continuations run in the frame loop instead of the thread pool.
/// </summary>
public static class MainThreadStart
{
    public static void StartOnMainThread(this HeadlessRunner run, Action start) => run.StartOnMainThread(() =>
    {
        start();
        return true;
    });

    public static T StartOnMainThread<T>(this HeadlessRunner run, Func<T> start)
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(run.Runtime.MainThread);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }
}
