/*
 * Collects log output in memory so that tests can assert on it; the queue is a concurrent one
 * because services may log from several threads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Service.Tests.Support;

/// <summary>Keeps every line logged to it, formatted, with its level.</summary>
internal sealed class RecordingLogger : ILogger
{
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> lines = new();

    /// <summary>
    /// A copy taken at the time of the call; lines logged later don't appear in it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines => lines.ToList();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Enqueue((logLevel, formatter(state, exception)));
}
