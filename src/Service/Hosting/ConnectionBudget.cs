using System.Globalization;

namespace Service.Hosting;

/// <summary>
/// How many connections may be open at once: every connection holds a file descriptor, and so does each database
/// connection a request takes from the pool; a process that runs out of them dies. The budget is what is left of the
/// open-file limit once the files open now (the runtime holds every loaded assembly open) and a reserve are set
/// aside, shared by a socket and up to two database files per connection. A flood of idle sockets past the budget is
/// turned away instead of being fatal.
/// </summary>
internal static class ConnectionBudget
{
    private const int Reserve = 96;
    private const int FilesPerConnection = 3;
    private const int Ceiling = 4096;
    private const int Floor = 16;

    public static int FromFileLimit() => OpenFileLimit() is { } limit
        ? (int)Math.Clamp((limit - OpenFiles() - Reserve) / FilesPerConnection, Floor, Ceiling)
        : 1000;

    private static int OpenFiles()
    {
        try
        {
            return Directory.GetFiles("/proc/self/fd").Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 256;
        }
    }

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
