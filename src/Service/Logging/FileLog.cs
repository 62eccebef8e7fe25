using Service.Hosting;

namespace Service.Logging;

/// <summary>The service log file: owner-only, appended line by line; a log that cannot be written is skipped, never fatal.</summary>
internal sealed class FileLog(string path)
{
    private readonly Lock gate = new();
    private bool prepared;

    public string Path { get; } = path;

    public void Write(string text)
    {
        lock (gate)
        {
            try
            {
                if (!prepared)
                {
                    DataFolder.OwnerOnly(Path);
                    prepared = true;
                }
                File.AppendAllText(Path, text + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a vanished folder must not turn logging into a second failure.
            }
        }
    }

    /// <summary>The log beside the database, or in the temporary folder when the data folder cannot hold it.</summary>
    public static FileLog For(ServiceOptions options)
    {
        if (options.LogFile is { } chosen)
        {
            return new FileLog(System.IO.Path.GetFullPath(chosen));
        }
        var folder = System.IO.Path.GetFullPath(options.DataDirectory);
        return new FileLog(Directory.Exists(folder) && IsWritable(folder)
            ? System.IO.Path.Combine(folder, "service.log")
            : System.IO.Path.Combine(System.IO.Path.GetTempPath(), "matka-service.log"));
    }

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
