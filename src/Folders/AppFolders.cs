namespace Folders;

/// <summary>
/// The one rule for where the programs keep their files unless told otherwise (see the README beside this file).
/// On Linux the paths are those the app has always used, since players' stored settings live there.
/// </summary>
public static class AppFolders
{
    /// <summary>The folder of <paramref name="kind"/> with <paramref name="names"/> below it; null when the system names no base folder (no home).</summary>
    public static string? Resolve(FolderKind kind, params string[] names) => Resolve(kind, UserSystem.Current, names);

    public static string? Resolve(FolderKind kind, UserSystem system, params string[] names)
    {
        var root = Base(kind, system);
        return string.IsNullOrEmpty(root) ? null : Path.Combine([root, .. names]);
    }

    /// <summary>
    /// Where <paramref name="names"/> go on a system that names no base folder (no home): in "data" beside the
    /// program, which a portable copy carries with it.
    /// </summary>
    public static string BesideProgram(params string[] names) => Path.Combine([AppContext.BaseDirectory, "data", .. names]);

    private static string? Base(FolderKind kind, UserSystem system)
    {
        switch (system.Kind)
        {
            case SystemKind.Windows:
                return kind == FolderKind.Settings ? system.ApplicationData : system.LocalApplicationData;
            case SystemKind.MacOS:
                return Home(system) is { } macHome ? Path.Combine(macHome, "Library", "Application Support") : null;
        }
        var (variable, fallback) = kind == FolderKind.Settings
            ? ("XDG_CONFIG_HOME", ".config")
            : ("XDG_DATA_HOME", Path.Combine(".local", "share"));
        // A relative XDG folder is invalid and must be ignored.
        var xdg = system.Environment(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Home(system) is { } home ? Path.Combine(home, fallback) : null;
    }

    private static string? Home(UserSystem system)
    {
        var home = string.IsNullOrEmpty(system.Home) ? system.Environment("HOME") : system.Home;
        return string.IsNullOrEmpty(home) ? null : home;
    }
}
