using System.Globalization;
using System.Text;
using Platform.Storage;

namespace Platform.Diagnostics;

/// <summary>
/// The developer log: "[time] LEVEL message" lines to standard error and, when a path is given, appended to a log
/// file kept owner-only. Time comes from the injected clock. Text from outside is made harmless on the way: a
/// "vertoken" value is removed, a message longer than <see cref="MaxMessageLength"/> keeps its start and says how
/// much was left out, control characters are shown as escapes, and a line break starts an indented continuation, so
/// a reply body can neither forge a log line, flood the log nor drive the terminal.
/// </summary>
public sealed class Log : ILog, IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>The characters of a message that reach the log; a reply body is rarely longer, a hostile one may be far longer.</summary>
    public const int MaxMessageLength = 4096;

    private readonly Lock gate = new();
    private readonly Func<DateTime> clock;
    private readonly TextWriter errorOutput;
    private readonly TextWriter standardOutput;
    private FileStream? file;

    /// <param name="clock">The current local time, for the timestamps.</param>
    /// <param name="filePath">The log file, appended to; null for standard error only.</param>
    /// <param name="errorOutput">Defaults to standard error.</param>
    /// <param name="standardOutput">Defaults to standard output; where <see cref="Print"/> writes.</param>
    public Log(Func<DateTime> clock, string? filePath, TextWriter? errorOutput = null, TextWriter? standardOutput = null)
    {
        this.clock = clock;
        this.errorOutput = errorOutput ?? Console.Error;
        this.standardOutput = standardOutput ?? Console.Out;
        if (filePath is not null) file = OpenFile(filePath);
    }

    public void Write(LogLevel level, string message)
    {
        var line = FormatLine(clock(), level, message);
        lock (gate)
        {
            errorOutput.WriteLine(line);
            AppendToFile(line);
        }
    }

    public void Print(string line)
    {
        lock (gate) standardOutput.WriteLine(Sanitize(Bounded(line ?? "")));
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static string FormatLine(DateTime time, LogLevel level, string message) =>
        $"[{time.ToString(TimeFormat, CultureInfo.InvariantCulture)}] {LevelName(level)} {Sanitize(Bounded(Secrets.WithoutToken(message ?? "")))}";

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };

    /// <summary>The first <see cref="MaxMessageLength"/> characters and the count of the rest; a shorter text unchanged.</summary>
    public static string Bounded(string text)
    {
        if (text.Length <= MaxMessageLength) return text;
        // Never split a character written as two halves.
        var kept = char.IsHighSurrogate(text[MaxMessageLength - 1]) ? MaxMessageLength - 1 : MaxMessageLength;
        return $"{text.AsSpan(0, kept)}... ({text.Length - kept} more characters left out)";
    }

    /// <summary>Control characters become visible escapes (\u001b); a line break is kept but the next line is indented.</summary>
    public static string Sanitize(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var clean = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') continue;
            if (c is '\n' or '\r') clean.Append("\n    ");
            else if (c == '\t') clean.Append(c);
            else if (char.IsControl(c)) clean.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else clean.Append(c);
        }
        return clean.ToString();
    }

    private FileStream? OpenFile(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) OwnerOnly.CreateFolder(folder);
            return new FileStream(path, OwnerOnly.NewFile(FileMode.Append));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
                                           or NotSupportedException)
        {
            errorOutput.WriteLine(FormatLine(clock(), LogLevel.Warning, $"Log file {path} could not be opened: {error.Message}"));
            return null;
        }
    }

    private void AppendToFile(string line)
    {
        if (file is null) return;
        try
        {
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            file.Flush();
        }
        catch (IOException error)
        {
            // A full disk must not take the app down; keep logging to standard error.
            errorOutput.WriteLine(FormatLine(clock(), LogLevel.Warning, "Log file write failed, file logging stopped: " + error.Message));
            file.Dispose();
            file = null;
        }
    }
}
