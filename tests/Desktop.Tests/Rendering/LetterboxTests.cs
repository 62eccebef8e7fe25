using System.Numerics;
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    public static TheoryData<float, float, RectF> Windows => new()
    {
        { 540, 960, new RectF(0, 0, 540, 960) },
        { 1000, 960, new RectF(230, 0, 540, 960) },  // bars left and right
        { 540, 1200, new RectF(0, 120, 540, 960) },  // bars above and below
        { 720, 1280, new RectF(0, 0, 720, 1280) },
        { 1001, 960, new RectF(230, 0, 540, 960) },  // centred on a whole pixel
        { 541, 961, new RectF(0, 0, 541, 961) },     // a fraction of a pixel is rounded up, never cut off
    };

    [Theory, MemberData(nameof(Windows))]
    public void TheCanvasKeepsItsProportionsCentredInTheWindow(float width, float height, RectF expected)
    {
        Assert.Equal(expected, Letterbox.Fit(Canvas, width, height).Destination);
    }

    [Fact]
    public void WindowPointsMapBackToCanvasUnits()
    {
        var box = Letterbox.Fit(Canvas, 1000, 960);
        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Vector2(230, 0)));
        Assert.Equal(new Vector2(720, 1280), box.ToCanvas(new Vector2(770, 960)));
        Assert.True(box.ToCanvas(new Vector2(100, 500)).X < 0); // over the left bar
    }

    [Fact]
    public void AMinimisedWindowHitsNothing()
    {
        var box = Letterbox.Fit(Canvas, 0, 0);
        Assert.Equal(new Vector2(-1, -1), box.ToCanvas(Vector2.Zero));
    }
}
