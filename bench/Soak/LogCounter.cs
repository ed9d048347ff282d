using Pugshift.Engine.Core;

namespace Pugshift.Soak;

/// <summary>Counts the warnings and errors the game logs during the soak and keeps the first few to show.</summary>
internal sealed class LogCounter : ILogSink
{
    private const int Kept = 10;

    private readonly List<string> _first = [];

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public IReadOnlyList<string> First => _first;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            Warnings++;
        }
        else if (level >= LogLevel.Error)
        {
            Errors++;
        }
        else
        {
            return;
        }

        if (_first.Count < Kept)
        {
            _first.Add($"{Log.Label(level)} {message}");
        }
    }
}
