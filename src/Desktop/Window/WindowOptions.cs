using Desktop.Rendering;

namespace Desktop.Window;

/// <summary>What the window loop draws with and how fast it turns: the caller (the composition root) picks them.</summary>
public sealed record WindowOptions
{
    /// <summary>The size a window opens at, in the window system's units; it can be resized, the canvas keeps its proportions.</summary>
    public const int OpeningWidth = 540;
    public const int OpeningHeight = 960;

    /// <summary>The font files to draw with (both null: the built-in font).</summary>
    public required FontFiles Fonts { get; init; }

    /// <summary>Frame rate while anything moves; an idle window sleeps until something happens.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The renderer's own colours.</summary>
    public required RenderStyle Style { get; init; }

    /// <summary>Called once the first frame is on screen: work that may wait until the player sees the window.</summary>
    public Action? FirstFrameShown { get; init; }
}
