/*
 * Exercises which areas a frame recorder marks for repainting. Each test resolves a small tree,
 * records it once so that later calls have a frame to compare with, then checks the returned flag
 * and the damage boxes.
 */
using Desktop.Rendering;
using Platform.Text;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class FrameRecorderTests
{
    [Fact]
    public void APictureWhosePixelsArrivedIsPaintedAgainWhereItIsDrawnAndNowhereElse()
    {
        var root = TreeFixture.Root();
        var picture = Picture.FromRgba(1, 1, [1, 2, 3, 255]);
        var image = root.Add(new ImageView("Banner", picture).At(100, 100, 200, 200));
        root.Add(new Label("Title", "hello").At(0, 600, 400, 60));
        LayoutEngine.Resolve(root, new RectF(0, 0, 720, 1280));
        var recorder = new FrameRecorder(ApproximateMetrics.Instance, TreeFixture.Style);
        Assert.True(recorder.Record(root, default, version: 1));

        // The same tree and version give nothing to paint, so the next call's true result can come
        // only from the arrived picture.
        Assert.False(recorder.Record(root, default, version: 1));
        Assert.True(recorder.Record(root, default, version: 1, arrived: [picture]));

        var box = Assert.Single(recorder.Damage.Boxes);
        // The box may exceed the image's span of 100 to 300, but must end above the label at 600.
        Assert.True(box.X <= image.Bounds.X && box.Right >= image.Bounds.Right && box.Bottom < 600, $"{box}");
    }

    [Fact]
    public void TheWholeCanvasIsPaintedWhenAskedEvenWithNothingChanged()
    {
        var root = TreeFixture.Root();
        LayoutEngine.Resolve(root, new RectF(0, 0, 720, 1280));
        var recorder = new FrameRecorder(ApproximateMetrics.Instance, TreeFixture.Style);
        recorder.Record(root, default, version: 1);

        Assert.True(recorder.Record(root, default, version: 1, whole: true));
        Assert.Equal([new RectF(0, 0, 720, 1280)], recorder.Damage.Boxes);
    }
}
