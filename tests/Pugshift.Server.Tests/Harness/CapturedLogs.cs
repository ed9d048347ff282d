/*
 * Gathers what a service logs as plain strings, so that a test can search them. The provider gives
 * every logger it creates the same queue, and each log call appends one entry to it.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Pugshift.Server.Tests.Harness;

/// <summary>Every log entry of a service, as text: the message, each structured value and any exception.</summary>
public sealed class CapturedLogs : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _entries = new();

    /// <summary>
    /// Copied on each read, so later entries show only when a test reads it again.
    /// </summary>
    public IReadOnlyList<string> Entries => [.. _entries];

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, _entries);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<string> entries) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            // The values are written beside the formatted message, so a value the message leaves
            // out can still be found.
            var values = state is IEnumerable<KeyValuePair<string, object?>> pairs
                ? string.Join(" ", pairs.Select(pair => $"{pair.Key}={pair.Value}"))
                : "";
            entries.Enqueue($"{logLevel} {category}: {formatter(state, exception)} [{values}] {exception}");
        }
    }
}
