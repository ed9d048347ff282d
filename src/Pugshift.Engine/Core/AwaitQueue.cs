/*
 * Holds each unfinished wait as an entry that pairs a due point on the frame clock with a task
 * source. Add works out the due point and hands back the task; the two completion methods share
 * one sweep that finishes and drops what is due. Cancelling ends the task at once, but its entry
 * stays listed until the next sweep.
 */
namespace Pugshift.Engine.Core;

/// <summary>The pending <see cref="Awaitable"/> waits, completed at the frame steps of the routines.</summary>
internal sealed class AwaitQueue(FrameClock clock)
{
    private readonly List<Entry> _entries = [];

    public Task Add(WaitKind kind, double amount, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }

        // Due points are absolute: a 2 s scaled wait made at Time 10 is due at 12. End-of-frame
        // waits compare no target and take 0.
        double target = kind switch
        {
            WaitKind.NextFrame => clock.FrameCount + 1,
            WaitKind.ScaledTime => clock.Time + amount,
            WaitKind.RealTime => clock.UnscaledTime + amount,
            _ => 0,
        };
        var entry = new Entry(kind, target);
        if (token.CanBeCanceled)
        {
            // The callback touches only the task source, not the list, so cancelling cannot shift
            // entries during a sweep.
            entry.Registration = token.Register(static state => ((Entry)state!).Source.TrySetCanceled(), entry);
        }

        _entries.Add(entry);
        return entry.Source.Task;
    }

    /// <summary>Frame step 4.</summary>
    public void CompleteFrameWaits() => Complete(endOfFrame: false);

    /// <summary>Frame step 8.</summary>
    public void CompleteEndOfFrame() => Complete(endOfFrame: true);

    private void Complete(bool endOfFrame)
    {
        // Forward order, so continuations run in the order the waits were made.
        int write = 0;
        int count = _entries.Count;
        for (int read = 0; read < count; read++)
        {
            Entry e = _entries[read];
            if (IsReady(e, endOfFrame))
            {
                e.Registration.Dispose();
                e.Source.TrySetResult();
            }
            else
            {
                // Survivors slide down over finished entries: if only B is done in A, B, C, then C
                // moves to slot 1 and one leftover slot is cut.
                _entries[write++] = e;
            }
        }

        // Waits added by a completion (none can be, continuations run later) keep their place.
        _entries.RemoveRange(write, count - write);
    }

    private bool IsReady(Entry e, bool endOfFrame)
    {
        // A cancelled entry leaves in either sweep, whatever its kind; TrySetResult then changes
        // nothing.
        if (e.Source.Task.IsCompleted)
        {
            return true;
        }

        if (endOfFrame)
        {
            return e.Kind == WaitKind.EndOfFrame;
        }

        return e.Kind switch
        {
            WaitKind.NextFrame => clock.FrameCount >= e.Target,
            WaitKind.ScaledTime => clock.HasReached(e.Target),
            WaitKind.RealTime => clock.HasReachedUnscaled(e.Target),
            _ => false,
        };
    }

    private sealed class Entry(WaitKind kind, double target)
    {
        public WaitKind Kind { get; } = kind;

        public double Target { get; } = target;

        /// <summary>
        /// Keeps awaiting code from running inside TrySetResult, in the middle of the sweep.
        /// </summary>
        public TaskCompletionSource Source { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenRegistration Registration { get; set; }
    }
}
