namespace Folders;

/// <summary>The kinds of system whose folder conventions differ.</summary>
public enum SystemKind
{
    Windows,
    MacOS,

    /// <summary>Linux and the other Unix systems, which follow the XDG base directories.</summary>
    Unix,
}
