namespace Platform.Storage;

/// <summary>Where the app keeps its settings unless told otherwise.</summary>
public static class UserConfigFolder
{
    /// <summary>
    /// On Linux and other Unix systems: $XDG_CONFIG_HOME/<paramref name="appFolder"/> when that variable holds an
    /// absolute path, else ~/.config/<paramref name="appFolder"/>. On Windows and macOS: the user's application-data
    /// folder. Null when the system names no such folder (no home directory).
    /// </summary>
    public static string? Resolve(string appFolder) => Resolve(
        appFolder,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        useXdg: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());

    public static string? Resolve(
        string appFolder, Func<string, string?> environment, string home, string applicationData, bool useXdg)
    {
        if (!useXdg) return applicationData.Length == 0 ? null : Path.Combine(applicationData, appFolder);

        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appFolder);
        if (string.IsNullOrEmpty(home)) home = environment("HOME") ?? "";
        return home.Length == 0 ? null : Path.Combine(home, ".config", appFolder);
    }
}
