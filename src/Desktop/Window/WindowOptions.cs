using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Window;

/// <summary>How the desktop window opens, and what of the app it draws with: the caller (the composition root) picks both.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";

    public const int OpeningWidth = 540;
    public const int OpeningHeight = 960;

    /// <summary>Window size at start, in the window system's units; the window can be resized, the canvas keeps its proportions.</summary>
    public int Width { get; init; } = OpeningWidth;

    public int Height { get; init; } = OpeningHeight;

    /// <summary>The picture the window system shows for the window (title bar, task bar); none when null.</summary>
    public Picture? Icon { get; init; }

    /// <summary>The font files to draw with (both null: the built-in font).</summary>
    public required FontFiles Fonts { get; init; }

    /// <summary>Frame rate while anything moves; an idle window sleeps until something happens.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The renderer's own colours.</summary>
    public required RenderStyle Style { get; init; }

    /// <summary>Called once the first frame is on screen: work that may wait until the player sees the window.</summary>
    public Action? FirstFrameShown { get; init; }
}
