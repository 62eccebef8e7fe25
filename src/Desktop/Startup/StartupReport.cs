using Platform.Diagnostics;

namespace Desktop.Startup;

/// <summary>
/// Tells the user in one line why the app cannot start or runs without its service; the stack trace goes to the
/// developer log file only, so the console shows the line and nothing else.
/// </summary>
public static class StartupReport
{
    public static void Problem(StartupProblem problem, string logPath)
    {
        Console.Error.WriteLine(problem.Message);
        if (problem.InnerException is { } cause) TraceToFile(logPath, problem.Message, cause);
    }

    public static void ServiceFailed(string line, Exception error, string logPath)
    {
        Console.Error.WriteLine($"The local service could not start: {line} The app runs without it; details are in {logPath}.");
        TraceToFile(logPath, "The local service could not start", error);
    }

    public static void Crashed(Exception error, string logPath)
    {
        Console.Error.WriteLine($"The app stopped after an unexpected error: {error.Message.ReplaceLineEndings(" ")} Details are in {logPath}.");
        TraceToFile(logPath, "Unexpected error", error);
    }

    private static void TraceToFile(string logPath, string what, Exception error)
    {
        using var fileOnly = new Log(() => DateTime.Now, logPath, TextWriter.Null, TextWriter.Null);
        fileOnly.Error($"{what}: {error}");
    }
}
