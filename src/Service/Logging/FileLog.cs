using Service.Hosting;

namespace Service.Logging;

/// <summary>
/// The service log file: owner-only, appended line by line; a log that cannot be written is skipped, never fatal. A
/// log path that is a symbolic link is never followed, so a link planted where the log goes cannot make the service
/// append to, or change the mode of, a file of someone's choosing.
/// </summary>
internal sealed class FileLog(string path)
{
    private readonly Lock gate = new();
    private bool prepared;

    public string Path { get; } = path;

    /// <summary>Makes an existing log (one given with --log, say) its owner's only, before any line is written to it.</summary>
    public void Prepare()
    {
        lock (gate)
        {
            try
            {
                PrepareOnce();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Logging is skipped then, as below.
            }
        }
    }

    public void Write(string text)
    {
        lock (gate)
        {
            try
            {
                PrepareOnce();
                if (IsLink(Path))
                {
                    return;
                }
                File.AppendAllText(Path, text + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a vanished folder must not turn logging into a second failure.
            }
        }
    }

    /// <summary>
    /// The log beside the database, or, when the data folder cannot hold it, in a folder of the user's own: the
    /// user's runtime folder, or a fresh folder only the user may enter in the temporary folder.
    /// </summary>
    public static FileLog For(ServiceOptions options)
    {
        if (options.LogFile is { } chosen)
        {
            return new FileLog(System.IO.Path.GetFullPath(chosen));
        }
        var folder = System.IO.Path.GetFullPath(options.DataDirectory);
        return new FileLog(Directory.Exists(folder) && IsWritable(folder)
            ? System.IO.Path.Combine(folder, "service.log")
            : System.IO.Path.Combine(FallbackFolder.Value, "matka-service.log"));
    }

    private static readonly Lazy<string> FallbackFolder = new(() =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && IsUsersOwn(runtime)
            ? runtime
            : Directory.CreateTempSubdirectory("matka-service-").FullName);

    private void PrepareOnce()
    {
        if (prepared)
        {
            return;
        }
        if (!IsLink(Path))
        {
            DataFolder.OwnerOnly(Path);
        }
        prepared = true;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // A runtime folder is the user's by definition; still, it must be a real folder that no one else may enter.
    private static bool IsUsersOwn(string folder) =>
        Directory.Exists(folder) && new DirectoryInfo(folder).LinkTarget is null &&
        (OperatingSystem.IsWindows() || File.GetUnixFileMode(folder) == (UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));

    private static bool IsWritable(string folder)
    {
        try
        {
            var probe = System.IO.Path.Combine(folder, ".write-test-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
