namespace Platform.Storage;

/// <summary>
/// Folders and files that only their owner can read (0700 and 0600 on Unix): they hold the session token and the
/// developer log. Elsewhere the user's profile folders are private already, so the platform defaults stand.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates <paramref name="path"/> owner-only (missing parents get the platform's default mode); an existing folder
    /// is left as it is, see <see cref="Tighten"/>.
    /// </summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    private const UnixFileMode OthersBits = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                                            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Takes every right of other users off an existing folder or file, keeping the owner's. True when there was
    /// something to take off; false when it was owner-only already, is absent, or the platform has no such modes.
    /// </summary>
    /// <exception cref="IOException">The mode could not be changed.</exception>
    /// <exception cref="UnauthorizedAccessException">The path belongs to another user.</exception>
    public static bool Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path)) return false;
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersBits) == 0) return false;
        File.SetUnixFileMode(path, mode & ~OthersBits);
        return true;
    }

    /// <summary>Options for a new file that is owner-only from the moment it exists (no window with a wider mode).</summary>
    public static FileStreamOptions NewFile(System.IO.FileMode mode, FileAccess access = FileAccess.Write)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}
