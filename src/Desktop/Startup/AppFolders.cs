/*
 * Builds two per-user folder paths by joining the app's own name to a base folder that Base picks
 * for the operating system; the folders themselves are not created here.
 */
namespace Desktop.Startup;

/// <summary>Where the app keeps its settings and the local service its data, per the platform's conventions.</summary>
public static class AppFolders
{
    private const string AppName = "matka-client";

    public static string Config() => Path.Combine(Base("XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config"), AppName);

    public static string Data() => Path.Combine(Base("XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, Path.Combine(".local", "share")), AppName, "service");

    private static string Base(string variable, Environment.SpecialFolder folder, string homeRelative)
    {
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(folder);
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        // A relative value is ignored, as the XDG rules ask: XDG_CONFIG_HOME=conf gives ~/.config,
        // just as an unset variable does.
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathRooted(fromEnvironment)) return fromEnvironment;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
    }
}
