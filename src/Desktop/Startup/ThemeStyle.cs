/*
 * Maps the palette to a new RenderStyle on each call; scroll thumb and selection get partial
 * alpha, so what is drawn beneath shows through.
 */
using Client.Screens;
using Desktop.Rendering;

namespace Desktop.Startup;

/// <summary>The renderer's colours taken from the app's one palette.</summary>
public static class ThemeStyle
{
    public static RenderStyle Create() => new()
    {
        Canvas = Theme.Page,
        Letterbox = Theme.Ink,
        Focus = Theme.Primary,
        ControlEdge = Theme.Muted,
        Placeholder = Theme.Line,
        ScrollThumb = Theme.Muted.WithAlpha(0.45f),
        Selection = Theme.Primary.WithAlpha(0.25f),
    };
}
