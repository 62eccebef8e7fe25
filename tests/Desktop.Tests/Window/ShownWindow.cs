using Desktop.Rendering;
using Desktop.Rendering.Software;
using Desktop.Window;
using Platform.Os;

namespace Desktop.Tests.Window;

/// <summary>
/// A window that keeps what it was shown as a window system would: a whole frame replaces everything, a frame of
/// changed boxes replaces only those. Window changes handed to <see cref="Raise"/> reach the loop at its next turn.
/// </summary>
internal sealed class ShownWindow(int width, int height) : IWindowBackend
{
    private WindowChanges pending = WindowChanges.None;

    public PixelTarget Shown { get; private set; } = new(width, height);

    public int WholeFrames { get; private set; }

    public int PartFrames { get; private set; }

    public string Name => "shown";

    public (int Width, int Height) PixelSize => (Shown.Width, Shown.Height);

    public float PixelDensity => 1;

    public IClipboard Clipboard { get; } = new MemoryClipboard();

    public bool IsFocused => true;

    public void Raise(WindowChanges changes) => pending |= changes;

    /// <summary>The window takes another size; what it showed is gone, as the window system's new buffer holds nothing yet.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        Shown = new PixelTarget(newWidth, newHeight);
        Raise(WindowChanges.Resized);
    }

    public WindowChanges TakeEvents(List<InputEvent> into)
    {
        var changes = pending;
        pending = WindowChanges.None;
        return changes;
    }

    public void Wait(TimeSpan limit)
    {
    }

    public void Present(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, Platform.Views.Color bars, bool whole, ReadOnlySpan<PixelBox> changed)
    {
        if (whole)
        {
            WholeFrames++;
            PixelPainter.Clear(Shown, Shown.Bounds, Rgba.From(bars with { A = 1 }));
            Copy(rgba, width, height, x, y, new PixelBox(0, 0, width, height));
            return;
        }
        PartFrames++;
        foreach (var box in changed) Copy(rgba, width, height, x, y, box);
    }

    private void Copy(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, PixelBox box)
    {
        var within = PixelPainter.Within(box, new PixelBox(0, 0, width, height));
        var into = PixelPainter.Within(within with { X = within.X + x, Y = within.Y + y }, Shown.Bounds);
        for (var row = into.Y; row < into.Y + into.Height; row++)
        {
            rgba.Slice(((row - y) * width + into.X - x) * 4, into.Width * 4).CopyTo(Shown.Data.AsSpan((row * Shown.Width + into.X) * 4));
        }
    }

    public void SetTextInput(PixelBox? caret)
    {
    }

    public void SetCursor(PointerShape shape)
    {
    }

    public void RequestAttention()
    {
    }

    public void Dispose()
    {
    }
}
