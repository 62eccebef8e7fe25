using System.Runtime.InteropServices;
using Desktop.Rendering;
using Desktop.Rendering.Software;
using Platform.Hosting;
using Platform.Views;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    // Pictures no longer drawn are looked for this often, not every frame.
    private const double SweepInterval = 5;
    private double lastSweep;

    // The canvas's pixels painted since the window was last shown them, and where in the window it showed them.
    private readonly List<PixelBox> unpresented = [];
    private (int X, int Y) presentedAt;
    private bool presentWhole = true;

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
        var canvas = new PixelTarget((int)size.X, (int)size.Y);
        try
        {
            // Drawn again at one pixel per unit, so the file is as sharp as the window, whatever its size.
            KeptFrame.PaintWhole(canvas, 1, recorder.List, surface, style.Canvas);
            Export(canvas.Data, canvas.Width, canvas.Height, path);
        }
        finally
        {
            surface.Scale = frame.Scale;
            surface.Target = frame.Pixels;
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
        Present();
        Export(WindowPixels(width, height), width, height, path);
    }

    /// <summary>What the window shows: the bars' colour, the kept frame over it where the letterbox puts it.</summary>
    private byte[] WindowPixels(int width, int height)
    {
        var shown = new PixelTarget(Math.Max(1, width), Math.Max(1, height));
        PixelPainter.Clear(shown, shown.Bounds, Rgba.From(style.Letterbox with { A = 1 }));
        var kept = frame.Pixels;
        var d = CurrentLetterbox().Destination;
        var into = PixelPainter.Within(new PixelBox((int)d.X, (int)d.Y, kept.Width, kept.Height), shown.Bounds);
        for (var row = 0; row < into.Height; row++)
        {
            var from = ((into.Y - (int)d.Y + row) * kept.Width + (into.X - (int)d.X)) * 4;
            kept.Data.AsSpan(from, into.Width * 4).CopyTo(shown.Data.AsSpan(((into.Y + row) * shown.Width + into.X) * 4));
        }
        return shown.Data;
    }

    /// <summary>Records the tree when anything it depends on changed and paints what differs; true when anything was painted.</summary>
    private bool PaintChanges()
    {
        if (frame.Fit(CurrentLetterbox())) paintAll = presentWhole = true;
        pictures.TakePrepared(arrived);
        var state = CurrentState();
        var changed = recorder.Record(host.Screens.Current?.Root, state, host.Changes.Version, paintAll, arrived);
        paintAll = false;
        arrived.Clear();
        if (!changed) return false;

        surface.Now = state.Now;
        frame.Paint(recorder.List, recorder.Damage, surface, style.Canvas, unpresented);
        if (state.Now - lastSweep > SweepInterval)
        {
            pictures.Sweep(state.Now, recorder.List.Commands);
            lastSweep = state.Now;
        }
        return true;
    }

    private void Present()
    {
        var kept = frame.Pixels;
        var d = CurrentLetterbox().Destination;
        var place = ((int)d.X, (int)d.Y);
        // Only what was painted since the last showing goes to the window, unless the window lost its picture or
        // the canvas moved in it.
        if (place != presentedAt) presentWhole = true;
        backend.Present(kept.Data, kept.Width, kept.Height, place.Item1, place.Item2, style.Letterbox, presentWhole, CollectionsMarshal.AsSpan(unpresented));
        unpresented.Clear();
        (presentWhole, presentedAt) = (false, place);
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
