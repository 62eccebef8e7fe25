namespace Folders;

/// <summary>What the folders are resolved from: the system, its environment and the user's known folders.</summary>
/// <param name="ApplicationData">Windows' roaming application-data folder (%APPDATA%).</param>
/// <param name="LocalApplicationData">Windows' local application-data folder (%LOCALAPPDATA%).</param>
public sealed record UserSystem(SystemKind Kind, Func<string, string?> Environment, string Home, string ApplicationData, string LocalApplicationData)
{
    /// <summary>The system this process runs on.</summary>
    public static UserSystem Current => new(
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Unix,
        System.Environment.GetEnvironmentVariable,
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile),
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData),
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData));
}
