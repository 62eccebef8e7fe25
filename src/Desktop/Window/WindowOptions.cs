using Desktop.Rendering;

namespace Desktop.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";

    /// <summary>Window size at start, in screen pixels; the window can be resized, the canvas keeps its proportions.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The font files to draw with; null searches the system for a font with the rupee sign.</summary>
    public FontFiles? Fonts { get; init; }

    /// <summary>Frame rate while anything moves; an idle window polls far less often.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The renderer's own colours; null takes them from the app's theme.</summary>
    public RenderStyle? Style { get; init; }
}
