namespace Pugshift.Engine.Core;

/// <summary>Receives every log message at or above the log's minimum level.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
