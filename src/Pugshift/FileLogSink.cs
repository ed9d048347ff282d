using Pugshift.Engine.Core;

namespace Pugshift;

/// <summary>Copies the log into a file (the data folder's Pugshift.log), one line per message, flushed as written.</summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Log.Label(level)}] {message}");

    public void Dispose() => _writer.Dispose();
}
