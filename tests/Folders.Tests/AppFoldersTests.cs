/*
 * Checks how AppFolders.Resolve chooses a base folder for settings or data and appends the given
 * names to it. A UserSystem value supplies the system kind, the environment lookup and the known
 * folders, so one system's rules can be tried on a machine running another. The Unix rules are a
 * table fed to a theory, while Windows and macOS share one fact.
 */
namespace Folders.Tests;

public sealed class AppFoldersTests
{
    /// <summary>
    /// Answers the two XDG names and gives null for other variables. The last two folders are
    /// empty, so the expected paths rest on XDG or home alone.
    /// </summary>
    private static UserSystem Unix(string? configHome, string? dataHome, string home) => new(
        SystemKind.Unix, name => name switch { "XDG_CONFIG_HOME" => configHome, "XDG_DATA_HOME" => dataHome, _ => null }, home, "", "");

    // The folders the app and the service have always used on Linux: players' settings are stored there.
    public static TheoryData<string?, string?, string, FolderKind, string[], string?> OnUnix => new()
    {
        { "/xdg/config", null, "/home/ravi", FolderKind.Settings, ["matka-client"], "/xdg/config/matka-client" },
        { null, null, "/home/ravi", FolderKind.Settings, ["matka-client"], "/home/ravi/.config/matka-client" },
        { "", null, "/home/ravi", FolderKind.Settings, ["matka-client"], "/home/ravi/.config/matka-client" },
        { "relative/config", null, "/home/ravi", FolderKind.Settings, ["matka-client"], "/home/ravi/.config/matka-client" },
        { null, "/xdg/data", "/home/ravi", FolderKind.Data, ["matka-client", "service"], "/xdg/data/matka-client/service" },
        { null, null, "/home/ravi", FolderKind.Data, ["matka-client", "service"], "/home/ravi/.local/share/matka-client/service" },
        { null, "relative", "/home/ravi", FolderKind.Data, ["Matka", "Service"], "/home/ravi/.local/share/Matka/Service" },
        { null, null, "", FolderKind.Settings, ["matka-client"], null },
    };

    /// <summary>
    /// Null, empty and relative XDG values alike fall back to the folder under home. With home
    /// empty too there is nothing to build on, and the result is null.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnUnix))]
    public void On_unix_an_absolute_xdg_folder_wins_over_the_home_folder(
        string? configHome, string? dataHome, string home, FolderKind kind, string[] names, string? expected)
    {
        if (OperatingSystem.IsWindows()) return; // the expected paths are written with '/'
        Assert.Equal(expected, AppFolders.Resolve(kind, Unix(configHome, dataHome, home), names));
    }

    [Fact]
    public void Windows_keeps_settings_roaming_and_data_local_while_macos_keeps_both_in_application_support()
    {
        // The lookup answers "/xdg" to every name, so consulting XDG variables on Windows or macOS
        // would give a wrong path and fail.
        var windows = new UserSystem(SystemKind.Windows, _ => "/xdg", @"C:\Users\ravi", @"C:\Users\ravi\AppData\Roaming", @"C:\Users\ravi\AppData\Local");
        var mac = new UserSystem(SystemKind.MacOS, _ => "/xdg", "/Users/ravi", "/Users/ravi/.config", "/Users/ravi/.local/share");

        // Path.Combine joins with the running machine's separator, which lets the Windows
        // expectations hold on Linux too.
        Assert.Equal(Path.Combine(@"C:\Users\ravi\AppData\Roaming", "matka-client"), AppFolders.Resolve(FolderKind.Settings, windows, "matka-client"));
        Assert.Equal(Path.Combine(@"C:\Users\ravi\AppData\Local", "Matka", "Service"), AppFolders.Resolve(FolderKind.Data, windows, "Matka", "Service"));
        Assert.Equal(Path.Combine("/Users/ravi", "Library", "Application Support", "matka-client"), AppFolders.Resolve(FolderKind.Settings, mac, "matka-client"));
        Assert.Equal(Path.Combine("/Users/ravi", "Library", "Application Support", "matka-client", "service"),
            AppFolders.Resolve(FolderKind.Data, mac, "matka-client", "service"));
        // An empty base folder must give null, not a path relative to the current directory.
        Assert.Null(AppFolders.Resolve(FolderKind.Data, windows with { LocalApplicationData = "" }, "x"));
    }
}
