using Folders;

namespace Desktop.Startup;

/// <summary>The app's own folders when none is given: its settings, and the embedded service's data.</summary>
public static class ClientFolders
{
    private const string AppName = "matka-client";

    public static string Settings => AppFolders.Resolve(FolderKind.Settings, AppName) ?? AppFolders.BesideProgram(AppName, "settings");

    public static string ServiceData => AppFolders.Resolve(FolderKind.Data, AppName, "service") ?? AppFolders.BesideProgram(AppName, "service");
}
