using Folders;

namespace Service;

/// <summary>Where the service keeps its database when no folder is given.</summary>
public static class DefaultDataDirectory
{
    /// <summary>The user's data folder + "Matka/Service" (on Linux ~/.local/share/Matka/Service); beside the program when the system names none.</summary>
    public static string Path =>
        AppFolders.Resolve(FolderKind.Data, "Matka", "Service") ?? AppFolders.BesideProgram("Matka", "Service");
}
