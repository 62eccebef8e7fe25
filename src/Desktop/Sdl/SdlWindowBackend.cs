using Desktop.Rendering;
using Desktop.Rendering.Software;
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
    private SDL_Surface* shownOn;

    // More changed boxes than this are shown as one whole frame: picking them out would not pay.
    private const int MostBoxesShown = 16;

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

    public void Present(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, Color bars, bool whole, ReadOnlySpan<PixelBox> changed)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null || rgba.Length < width * height * 4) return;
        // A new surface (the window was resized) holds nothing of the last frame.
        if (surface != shownOn || changed.Length > MostBoxesShown) whole = true;
        shownOn = surface;
        if (whole && (x > 0 || y > 0 || x + width < surface->w || y + height < surface->h))
        {
            var bar = Rgba.From(bars);
            SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGB(surface, bar.R, bar.G, bar.B));
        }
        fixed (byte* source = rgba)
        {
            if (whole)
            {
                Copy(surface, source, width, height, x, y, new PixelBox(0, 0, width, height));
                SDL_UpdateWindowSurface(window);
                return;
            }
            Span<SDL_Rect> rects = stackalloc SDL_Rect[changed.Length];
            var count = 0;
            foreach (var box in changed)
            {
                var copied = Copy(surface, source, width, height, x, y, box);
                if (copied.Width > 0 && copied.Height > 0) rects[count++] = new SDL_Rect { x = copied.X, y = copied.Y, w = copied.Width, h = copied.Height };
            }
            if (count == 0) return;
            fixed (SDL_Rect* first = rects) SDL_UpdateWindowSurfaceRects(window, first, count);
        }
    }

    /// <summary>What the window surface holds (what the window system was last handed), as RGBA rows.</summary>
    internal (byte[] Rgba, int Width, int Height) SurfacePixels()
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null) return ([], 0, 0);
        var rgba = new byte[surface->w * surface->h * 4];
        fixed (byte* into = rgba)
            SDL_ConvertPixels(surface->w, surface->h, surface->format, surface->pixels, surface->pitch, SDL_PIXELFORMAT_RGBA32, (nint)into, surface->w * 4);
        return (rgba, surface->w, surface->h);
    }

    /// <summary>
    /// Converts the part of <paramref name="box"/> (canvas pixels) that lies in the window into the surface's own
    /// format; what lies outside (a resize not yet seen) is left out. Returns the part copied, in window pixels.
    /// </summary>
    private static PixelBox Copy(SDL_Surface* surface, byte* canvas, int width, int height, int x, int y, PixelBox box)
    {
        var within = PixelPainter.Within(box, new PixelBox(0, 0, width, height));
        var inWindow = PixelPainter.Within(within with { X = within.X + x, Y = within.Y + y }, new PixelBox(0, 0, surface->w, surface->h));
        if (inWindow.Width <= 0 || inWindow.Height <= 0) return inWindow;
        var from = canvas + ((inWindow.Y - y) * width + (inWindow.X - x)) * 4;
        var into = (byte*)surface->pixels + inWindow.Y * surface->pitch + inWindow.X * SDL_BYTESPERPIXEL(surface->format);
        SDL_ConvertPixels(inWindow.Width, inWindow.Height, SDL_PIXELFORMAT_RGBA32, (nint)from, width * 4, surface->format, (nint)into, surface->pitch);
        return inWindow;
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
