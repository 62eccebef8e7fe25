/*
 * Presents one canvas twice to an SDL window, first whole and then as two changed boxes, and
 * compares the window's surface with a picture composed in memory. The canvas also supplies the
 * expected pixels, so a box that is misplaced, left out or spilled shows up as a count of
 * differing pixels.
 */
using Desktop.Rendering;
using Desktop.Rendering.Software;
using Desktop.Sdl;
using Desktop.Window;
using Platform.Views;

namespace Desktop.Tests.Window;

/// <summary>The real window surface after a whole frame and then only changed boxes, one reaching past the window's edge.</summary>
public sealed class SdlPresentTests
{
    private static readonly Color Bars = new(0.1f, 0.2f, 0.3f, 1);

    [DisplayFact]
    public void Changed_boxes_land_where_they_belong_and_nothing_else_moves()
    {
        using var backend = SdlWindowBackend.Open(new WindowLook("present", 300, 400, null));
        var (width, height) = backend.PixelSize;
        // A canvas narrower than the window, a little below its top, reaching past its bottom.
        var canvas = new PixelTarget(width - 40, height);
        // An offset of 20 leaves equal bars beside a canvas 40 narrower, and 10 pushes its last 10
        // rows out of the window.
        var (x, y) = (20, 10);
        Paint(canvas, new PixelBox(0, 0, canvas.Width, canvas.Height), new Rgba(200, 40, 40, 255));
        backend.Present(canvas.Data, canvas.Width, canvas.Height, x, y, Bars, whole: true, []);

        // The second box covers the canvas's last 15 rows; shifted down by 10, only 5 of them are
        // inside the window, so it has to be clipped.
        PixelBox[] changed = [new(5, 7, 30, 20), new(canvas.Width - 12, canvas.Height - 15, 12, 15)];
        Paint(canvas, changed[0], new Rgba(10, 220, 10, 255));
        Paint(canvas, changed[1], new Rgba(10, 10, 220, 255));
        backend.Present(canvas.Data, canvas.Width, canvas.Height, x, y, Bars, whole: false, changed);

        var (shown, shownWidth, shownHeight) = backend.SurfacePixels();
        Assert.Equal((width, height), (shownWidth, shownHeight));
        var expected = new PixelTarget(width, height);
        PixelPainter.Clear(expected, expected.Bounds, Rgba.From(Bars));
        // Stopping at the window's height drops the canvas rows that hang below it; 4 is the bytes
        // per pixel.
        for (var row = y; row < height; row++)
            canvas.Data.AsSpan((row - y) * canvas.Width * 4, canvas.Width * 4).CopyTo(expected.Data.AsSpan((row * width + x) * 4));
        // The fourth byte, alpha, is left out of the comparison.
        var differing = Enumerable.Range(0, width * height).Count(i => !shown.AsSpan(i * 4, 3).SequenceEqual(expected.Data.AsSpan(i * 4, 3)));
        Assert.Equal(0, differing);
    }

    private static void Paint(PixelTarget target, PixelBox box, Rgba colour) => PixelPainter.Clear(target, box, colour);
}
