namespace Service.Logging;

/// <summary>One category's logger: every line scrubbed of secrets and passed through the repeat filter.</summary>
internal sealed class LineLogger(string category, LineLoggerProvider sink) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= sink.MinimumLevel && logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            // Lines of one template (a rejected connection, each with its own id) count as repeats of each other.
            var template = state is IReadOnlyList<KeyValuePair<string, object?>> values
                ? values.FirstOrDefault(v => v.Key == "{OriginalFormat}").Value as string
                : null;
            sink.Write(logLevel, category, formatter(state, exception), exception, template);
        }
    }
}
