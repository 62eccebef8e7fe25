using Desktop.Rendering;
using Platform.Views;
using Raylib_cs;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>Saves the canvas (720 × 1280, not the letterboxed window) as a PNG, drawn afresh if anything changed.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="ArgumentException">The path does not end in ".png".</exception>
    public void SaveScreenshot(string pngPath)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        host.ResolveLayout();
        var state = CurrentState();
        if (policy.NeedsDraw(ChangeTracker.Version, state)) Render(state, ChangeTracker.Version);
        canvas.SavePng(pngPath);
    }

    private void Render(FrameState state, long version)
    {
        canvas.Render(style.Canvas, () =>
        {
            if (host.Screens.Current is { } screen) renderer.Draw(screen.Root, state);
        });
        policy.Drawn(version, state);

        livePictures.Clear();
        if (host.Screens.Current is { } current) PictureCollector.Collect(current.Root, livePictures);
        textures.Sweep(livePictures);
    }

    private FrameState CurrentState() => new(
        host.Clock.Seconds,
        host.Focus.Owner,
        Raylib.IsCursorOnScreen() ? host.Input.Hovered : null,
        pointerHeld ? pressedView : null);

    private Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Platform.Hosting.AppHost.CanvasSize, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
