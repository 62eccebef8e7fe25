using Desktop.Rendering;
using Platform.Os;

namespace Desktop.Window;

/// <summary>
/// The window system under the loop, the one place that knows which it is: the window's events, the wait for them,
/// showing a frame, the clipboard, text input, the pointer's shape and the display's pixels. The loop draws with
/// OpenGL into the window's framebuffer and calls <see cref="Present"/>; everything else it asks of the window goes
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

    /// <summary>Shows what was drawn into the window's framebuffer.</summary>
    void Present();

    /// <summary>Typing on, with the caret's box in pixels (where an input method puts its window), or off (null).</summary>
    void SetTextInput(PixelBox? caret);

    void SetCursor(PointerShape shape);

    /// <summary>The address of a function of the window's OpenGL context; 0 when it has none of that name.</summary>
    nint GetProcAddress(string name);

    /// <summary>Asks for the player's attention (the task bar entry flashes) without taking the focus.</summary>
    void RequestAttention();
}
