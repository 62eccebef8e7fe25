namespace Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>The developer log. <see cref="Print"/> writes a line to standard output instead of the log.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
    void Print(string line);
}
