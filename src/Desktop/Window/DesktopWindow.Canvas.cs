using Desktop.Rendering;
using Platform.Hosting;
using Platform.Views;
using Raylib_cs;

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
        var canvas = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        try
        {
            // Drawn again at one pixel per unit, so the file is as sharp as the window, whatever its size.
            frame.PaintWhole(canvas, 1, recorder.List, surface, style.Canvas);
            Export(FrameTexture.Capture(canvas), path);
        }
        finally
        {
            Raylib.UnloadRenderTexture(canvas);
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
        Raylib.BeginDrawing();
        frame.Present(CurrentLetterbox(), style.Letterbox, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        FramesPresented++;
        Export(image, path);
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
        Raylib.BeginDrawing();
        frame.Present(CurrentLetterbox(), style.Letterbox, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing(); // shows the frame and polls input
        // Once the first frame is up, the lobby's pictures are painted while the player signs in.
        if (FramesPresented++ == 0) Client.Screens.Art.Artwork.PaintAhead();
    }

    private FrameState CurrentState() => FrameState.Seen(
        host.Clock.Seconds,
        host.Focus.Owner,
        Raylib.IsCursorOnScreen() ? host.Input.Hovered : null,
        pointerHeld ? pressedView : null);

    private static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(AppHost.CanvasSize, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static string PngPath(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("A screenshot is saved as a .png file.", nameof(path));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return path;
    }

    private static void Export(Image image, string path)
    {
        try
        {
            PngFile.Write(image, path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException("The screenshot could not be written: " + path, error);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
