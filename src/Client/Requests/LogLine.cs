using Platform.Diagnostics;

namespace Client;

/// <summary>A fixed log text at its level; the value it introduces follows it on the same line.</summary>
internal readonly record struct LogLine(LogLevel Level, string Text)
{
    public static LogLine Info(string text) => new(LogLevel.Info, text);

    public static LogLine Error(string text) => new(LogLevel.Error, text);

    public void Write(ILog log, string value) => log.Write(Level, Text + value);
}
