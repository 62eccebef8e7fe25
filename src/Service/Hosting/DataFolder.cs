namespace Service.Hosting;

/// <summary>The data folder and its files are the owner's alone: the folder 0700, the database and its side files 0600.</summary>
internal static class DataFolder
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates the folder when missing and tightens the modes of what is already there; without a database file
    /// (the data are in PostgreSQL) the folder holds the log only.
    /// </summary>
    public static string Prepare(string folder, string? databaseFile)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(full);
                return full;
            }
            Directory.CreateDirectory(full, OwnerFolder);
            File.SetUnixFileMode(full, OwnerFolder);
            if (databaseFile is null)
            {
                return full;
            }
            // SQLite gives its -wal and -shm files the mode of the database file, so the file is made first.
            var database = Path.Combine(full, databaseFile);
            if (Directory.Exists(database))
            {
                throw new ServiceStartException($"The database {database} is a folder, not a file. Move it away, or use another --data folder.");
            }
            OwnerOnly(database);
            foreach (var file in new[] { database + "-wal", database + "-shm" }.Where(File.Exists))
            {
                File.SetUnixFileMode(file, OwnerFile);
            }
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The data folder {full} cannot be used: {Reason(e)}", e);
        }
    }

    /// <summary>Creates a file readable by its owner only, or tightens an existing one.</summary>
    public static void OwnerOnly(string file)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        if (!File.Exists(file))
        {
            using var _ = new FileStream(file, new FileStreamOptions
            {
                Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerFile,
            });
        }
        File.SetUnixFileMode(file, OwnerFile);
    }

    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied.",
        _ when e.HResult == 28 || e.Message.Contains("No space", StringComparison.OrdinalIgnoreCase) => "the disk is full.",
        _ when e.Message.Contains("Read-only", StringComparison.OrdinalIgnoreCase) => "it is on a read-only file system.",
        _ => e.Message.TrimEnd('.') + ".",
    };
}
