using System.Text.RegularExpressions;

namespace Desktop.Startup;

/// <summary>Makes sure the embedded service's data folder exists and takes files, before any window or service starts.</summary>
public static partial class DataFolderCheck
{
    /// <exception cref="StartupProblem">The folder cannot be created or written; the message names it and says why.</exception>
    public static void EnsureWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (IsFileSystemError(error))
        {
            throw new StartupProblem($"The data folder {folder} cannot be created: {WhyNotCreated(folder, error)}.", error);
        }
        try
        {
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception error) when (IsFileSystemError(error))
        {
            throw new StartupProblem($"The data folder {folder} cannot be written: {Reason(error)}.", error);
        }
    }

    private static bool IsFileSystemError(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    // The runtime reports a file in the way, or a folder that takes no new entries (/proc), as a missing path.
    private static string WhyNotCreated(string folder, Exception error)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full)) return "a file of that name is in the way";
        var ancestor = Path.GetDirectoryName(full);
        while (ancestor is not null && !Directory.Exists(ancestor) && !File.Exists(ancestor)) ancestor = Path.GetDirectoryName(ancestor);
        if (ancestor is not null && File.Exists(ancestor)) return $"{ancestor} is a file, not a folder";
        if (ancestor is null) return Reason(error);
        return error is DirectoryNotFoundException or FileNotFoundException
            ? $"{ancestor} takes no new folders"
            : $"{ancestor} refuses it ({Reason(error)})";
    }

    // The runtime's messages repeat the path ("Read-only file system : '/x'"); the reason alone reads better here.
    private static string Reason(Exception error) => error is UnauthorizedAccessException
        ? "permission denied"
        : PathSuffix().Replace(error.Message, "").TrimEnd('.', ' ');

    [GeneratedRegex(@"\s*:\s*'[^']*'\.?$")]
    private static partial Regex PathSuffix();
}
