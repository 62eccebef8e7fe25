using Desktop.Rendering;
using Platform.Os;

namespace Desktop.Window;

/// <summary>
/// The window system under the loop, the one place that knows which it is: the window's events, the wait for them,
/// showing a frame, the clipboard, text input, the pointer's shape and the display's pixels. The loop paints the
/// canvas into pixels of its own and hands them to <see cref="Present"/>; everything else it asks of the window goes
/// through here.
/// </summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>The window system spoken to, for the log ("x11", "wayland", "windows", "cocoa").</summary>
    string Name { get; }

    /// <summary>The drawing area's size in pixels.</summary>
    (int Width, int Height) PixelSize { get; }

    /// <summary>Pixels per unit of the window's own coordinates, in which pointer events come (2 on a high-density display).</summary>
    float PixelDensity { get; }

    IClipboard Clipboard { get; }

    /// <summary>The window is in front and takes the keys.</summary>
    bool IsFocused { get; }

    /// <summary>
    /// Moves the input that arrived since the last call into <paramref name="into"/>, oldest first, pointer positions
    /// in window coordinates; returns what happened to the window itself meanwhile.
    /// </summary>
    WindowChanges TakeEvents(List<InputEvent> into);

    /// <summary>Sleeps until the window has an event for the loop, or <paramref name="limit"/> has passed.</summary>
    void Wait(TimeSpan limit);

    /// <summary>
    /// Shows the canvas's pixels (<paramref name="width"/> × <paramref name="height"/>, opaque RGBA rows, top first)
    /// with their top-left corner at (<paramref name="x"/>, <paramref name="y"/>) of the window, the rest of the
    /// window in <paramref name="bars"/>. With <paramref name="whole"/> false, only the boxes of the canvas (in its
    /// pixels) in <paramref name="changed"/> differ from what the window was shown last, in the same place.
    /// </summary>
    void Present(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, Platform.Views.Color bars, bool whole, ReadOnlySpan<PixelBox> changed);

    /// <summary>Typing on, with the caret's box in pixels (where an input method puts its window), or off (null).</summary>
    void SetTextInput(PixelBox? caret);

    void SetCursor(PointerShape shape);

    /// <summary>Asks for the player's attention (the task bar entry flashes) without taking the focus.</summary>
    void RequestAttention();
}
