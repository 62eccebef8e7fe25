namespace Folders;

/// <summary>What a folder holds: settings a user would carry to another machine, or data kept on this one.</summary>
public enum FolderKind
{
    Settings,
    Data,
}
