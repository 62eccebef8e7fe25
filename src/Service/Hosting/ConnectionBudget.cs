using System.Globalization;

namespace Service.Hosting;

/// <summary>
/// How many connections may be open at once: every connection holds a file descriptor, and a process that runs out
/// of them cannot open its database or accept anything. The budget leaves room for the runtime, the database and
/// the log below the process's open-file limit, so a flood of idle sockets is turned away instead of fatal.
/// </summary>
internal static class ConnectionBudget
{
    private const int Reserve = 192;
    private const int Ceiling = 4096;
    private const int Floor = 16;

    public static int FromFileLimit() => OpenFileLimit() is { } limit ? Math.Clamp((int)Math.Min(limit - Reserve, Ceiling), Floor, Ceiling) : 1000;

    /// <summary>The soft limit on open files (Linux reads it from /proc), or null where it cannot be read.</summary>
    public static long? OpenFileLimit()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal));
            var soft = line?["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
