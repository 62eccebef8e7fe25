using System.Globalization;

namespace Service.Logging;

/// <summary>
/// The service's log: one line per event on the console, the same line with the exception's details in the log
/// file. Secrets are scrubbed from both, and a line repeated within the interval is counted, not written again.
/// </summary>
internal sealed class LineLoggerProvider : ILoggerProvider
{
    private static readonly TimeSpan RepeatInterval = TimeSpan.FromSeconds(10);

    private readonly TextWriter console;
    private readonly FileLog file;
    private readonly TimeProvider clock;
    private readonly RepeatFilter repeats;
    private readonly Timer flush;

    public LineLoggerProvider(TextWriter console, FileLog file, LogLevel minimumLevel, TimeProvider clock)
    {
        this.console = console;
        this.file = file;
        this.clock = clock;
        MinimumLevel = minimumLevel;
        repeats = new RepeatFilter(clock, RepeatInterval);
        flush = new Timer(_ => Flush(), null, RepeatInterval, RepeatInterval);
    }

    public LogLevel MinimumLevel { get; }

    public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, this);

    public void Write(LogLevel level, string category, string message, Exception? exception, string? template = null)
    {
        var line = LogScrubber.Scrub($"{Level(level)} {category}: {message}" +
                                     (exception is null ? "" : $" [{exception.GetType().Name}: {exception.Message}]"));
        // Failures are what repeat by the thousand; the request log of --verbose is written line by line.
        var key = template is null ? line : $"{Level(level)} {category}: {template} [{exception?.GetType().Name}]";
        var admitted = level >= LogLevel.Warning ? repeats.Admit(key, line) : line;
        if (admitted is null)
        {
            return;
        }
        Emit(admitted, exception is null ? null : LogScrubber.Scrub(exception.ToString()));
    }

    public void Dispose()
    {
        flush.Dispose();
        Flush();
    }

    private void Flush()
    {
        foreach (var summary in repeats.Overdue(key => LogScrubber.Scrub(key)))
        {
            Emit(summary, null);
        }
    }

    private void Emit(string line, string? details)
    {
        var stamp = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        lock (console)
        {
            console.WriteLine(line);
            console.Flush();
        }
        file.Write(details is null ? $"{stamp} {line}" : $"{stamp} {line}{Environment.NewLine}{details}");
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Critical => "crit:",
        LogLevel.Error => "fail:",
        LogLevel.Warning => "warn:",
        LogLevel.Information => "info:",
        _ => "dbug:",
    };
}
