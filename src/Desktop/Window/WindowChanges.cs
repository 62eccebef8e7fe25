namespace Desktop.Window;

/// <summary>What happened to the window itself between two looks at its events.</summary>
[Flags]
public enum WindowChanges
{
    None = 0,

    /// <summary>The window system may have lost what the window showed (uncovered, restored, shown): show the frame again.</summary>
    Exposed = 1,

    /// <summary>The drawing area changed size.</summary>
    Resized = 2,

    /// <summary>The window came to the front and takes the keys.</summary>
    FocusGained = 4,

    /// <summary>The player closed the window.</summary>
    CloseRequested = 8,
}
