/*
 * Attaches itself to the log when constructed and stores each message it is handed until Dispose
 * detaches it; the entries stay readable afterwards. The gate lets one thread write while another
 * reads.
 */
namespace Pugshift.Engine.Core;

/// <summary>Collects log messages while alive; tests use it to assert what was logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    public LogCapture()
    {
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_gate)
            {
                // Copied under the lock, so a caller can enumerate the result while messages still
                // arrive.
                return [.. _entries];
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
