using Desktop.Rendering;
using Desktop.Rendering.OpenGl;
using Platform.Hosting;
using Platform.Views;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    // Released textures are looked for this often, not every frame.
    private const double SweepInterval = 5;
    private double lastSweep;

    /// <summary>Saves the canvas (720 × 1280, not the letterboxed window) as a PNG, drawn afresh if anything changed.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="ArgumentException">The path does not end in ".png".</exception>
    public void SaveScreenshot(string pngPath)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var path = PngPath(pngPath);
        host.ResolveLayout();
        PaintChanges();
        var size = AppHost.CanvasSize;
        using var canvas = new RenderTarget((int)size.X, (int)size.Y);
        try
        {
            // Drawn again at one pixel per unit, so the file is as sharp as the window, whatever its size.
            frame.PaintWhole(canvas, 1, recorder.List, surface, style.Canvas);
            Export(canvas.Read(), canvas.Width, canvas.Height, path);
        }
        finally
        {
            surface.Scale = frame.Scale;
        }
    }

    /// <summary>Saves what the window shows, bars included, as a PNG.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void SaveWindowScreenshot(string pngPath)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var path = PngPath(pngPath);
        host.ResolveLayout();
        PaintChanges();
        var (width, height) = backend.PixelSize;
        frame.Present(CurrentLetterbox(), style.Letterbox, width, height);
        var pixels = RenderTarget.ReadPixels(0, width, height);
        backend.Present();
        FramesPresented++;
        Export(pixels, width, height, path);
    }

    /// <summary>Records the tree when anything it depends on changed and paints what differs; true when anything was painted.</summary>
    private bool PaintChanges()
    {
        if (frame.Fit(CurrentLetterbox())) paintAll = true;
        textures.UploadPrepared(uploaded);
        var state = CurrentState();
        var changed = recorder.Record(host.Screens.Current?.Root, state, host.Changes.Version, paintAll, uploaded);
        paintAll = false;
        uploaded.Clear();
        if (!changed) return false;

        surface.Now = state.Now;
        frame.Paint(recorder.List, recorder.Damage, surface, style.Canvas);
        if (state.Now - lastSweep > SweepInterval)
        {
            textures.Sweep(state.Now, recorder.List.Commands);
            lastSweep = state.Now;
        }
        return true;
    }

    private void Present()
    {
        var (width, height) = backend.PixelSize;
        frame.Present(CurrentLetterbox(), style.Letterbox, width, height);
        backend.Present();
        if (FramesPresented++ == 0) firstFrameShown?.Invoke();
    }

    private FrameState CurrentState() => FrameState.Seen(host.Clock.Seconds, host.Focus.Owner, host.Input.Hovered, pointerHeld ? pressedView : null);

    private Letterbox CurrentLetterbox()
    {
        var (width, height) = backend.PixelSize;
        return Letterbox.Fit(AppHost.CanvasSize, width, height);
    }

    private static string PngPath(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("A screenshot is saved as a .png file.", nameof(path));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return path;
    }

    private static void Export(byte[] rgba, int width, int height, string path)
    {
        try
        {
            PngFile.Write(rgba, width, height, path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException("The screenshot could not be written: " + path, error);
        }
    }
}
