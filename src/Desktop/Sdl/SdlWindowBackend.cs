using Desktop.Rendering;
using Desktop.Window;
using Platform.Os;
using Platform.Views;
using SDL;
using static SDL.SDL3;

namespace Desktop.Sdl;

/// <summary>
/// The window on SDL3: one window whose frames are copied into the library's window surface (no OpenGL: the canvas is
/// painted on the processor, so no graphics driver is loaded), its events read from the library's queue (so a press
/// and release within one frame are both seen), the idle wait on that same queue, and the library's clipboard, text
/// input, cursors and pixel density. SDL speaks X11, Wayland, Win32 and Cocoa; nothing here names one of them.
/// </summary>
public sealed unsafe partial class SdlWindowBackend : IWindowBackend
{
    private readonly SDL_Window* window;
    private readonly Dictionary<PointerShape, nint> cursors = [];
    private PointerShape cursor = PointerShape.Arrow;
    private PixelBox? textArea;
    private bool typing;
    private bool disposed;

    private SdlWindowBackend(SDL_Window* window)
    {
        this.window = window;
    }

    /// <summary>Opens the window; the video part is started first when the display check has not done so.</summary>
    /// <exception cref="InvalidOperationException">The window cannot be made here.</exception>
    public static SdlWindowBackend Open(WindowLook options)
    {
        if (SdlVideo.Start(Environment.GetEnvironmentVariable) is { } problem) throw new InvalidOperationException(problem);
        // The window surface is copied to the window by the window system itself, not through a renderer of the
        // library's own, which would load a graphics driver for one copy a frame.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(options.Title, options.Width, options.Height, flags);
        if (window is null) throw new InvalidOperationException("The window could not be opened: " + SDL_GetError());
        FitToDisplay(window, options);
        SDL_ShowWindow(window);
        SDL_SetWindowMinimumSize(window, 180, 320);
        if (options.Icon is { } icon) SetIcon(window, icon);
        return new SdlWindowBackend(window);
    }

    public string Name => SdlVideo.Driver ?? "?";

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    public float PixelDensity => SDL_GetWindowPixelDensity(window) is var density and > 0 ? density : 1;

    public IClipboard Clipboard { get; } = new SdlClipboard();

    public bool IsFocused => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public void Wait(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(Math.Max(0, limit.TotalMilliseconds)));

    public void Present(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, Color bars)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null) return;
        var (surfaceWidth, surfaceHeight) = (surface->w, surface->h);
        if (x > 0 || y > 0 || x + width < surfaceWidth || y + height < surfaceHeight)
        {
            var bar = Rgba.From(bars);
            SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGB(surface, bar.R, bar.G, bar.B));
        }
        // What lies outside the window (a resize not yet seen) is left out.
        var (left, top) = (Math.Max(0, x), Math.Max(0, y));
        var shownWidth = Math.Min(width - (left - x), surfaceWidth - left);
        var shownHeight = Math.Min(height - (top - y), surfaceHeight - top);
        if (shownWidth <= 0 || shownHeight <= 0 || rgba.Length < width * height * 4) return;
        fixed (byte* source = rgba)
        {
            var from = source + ((top - y) * width + (left - x)) * 4;
            var into = (byte*)surface->pixels + top * surface->pitch + left * SDL_BYTESPERPIXEL(surface->format);
            SDL_ConvertPixels(shownWidth, shownHeight, SDL_PIXELFORMAT_RGBA32, (nint)from, width * 4, surface->format, (nint)into, surface->pitch);
        }
        SDL_UpdateWindowSurface(window);
    }

    public void SetTextInput(PixelBox? caret)
    {
        if (caret is null)
        {
            if (typing) SDL_StopTextInput(window);
            (typing, textArea) = (false, null);
            return;
        }
        if (!typing) SDL_StartTextInput(window);
        typing = true;
        if (caret == textArea) return;
        textArea = caret;
        var density = PixelDensity;
        var box = caret.Value;
        var area = new SDL_Rect
        {
            x = (int)(box.X / density), y = (int)(box.Y / density), w = Math.Max(1, (int)(box.Width / density)), h = Math.Max(1, (int)(box.Height / density)),
        };
        SDL_SetTextInputArea(window, &area, 0);
    }

    public void SetCursor(PointerShape shape)
    {
        if (shape == cursor) return;
        cursor = shape;
        if (!cursors.TryGetValue(shape, out var made))
        {
            made = (nint)SDL_CreateSystemCursor(shape switch
            {
                PointerShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                PointerShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
            cursors[shape] = made;
        }
        if (made != 0) SDL_SetCursor((SDL_Cursor*)made);
    }

    public void RequestAttention() => SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    /// <summary>The opening size at the display's scale, within its free area, centred on it.</summary>
    private static void FitToDisplay(SDL_Window* window, WindowLook options)
    {
        var display = SDL_GetDisplayForWindow(window);
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable)) usable = default;
        var density = SDL_GetWindowPixelDensity(window);
        var scale = density > 0 ? SDL_GetWindowDisplayScale(window) / density : 1;
        var (width, height) = OpeningSize.Fit(options.Width, options.Height, scale, (usable.w, usable.h));
        if (width == options.Width && height == options.Height) return;
        SDL_SetWindowSize(window, width, height);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    private static void SetIcon(SDL_Window* window, Picture icon)
    {
        if (icon.Rgba is not { } pixels) return;
        fixed (byte* data = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)data, icon.Width * 4);
            if (surface is null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var made in cursors.Values)
        {
            if (made != 0) SDL_DestroyCursor((SDL_Cursor*)made);
        }
        SDL_DestroyWindow(window);
        SdlVideo.Stop();
    }
}
