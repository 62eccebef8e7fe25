/*
 * Checks that a painted picture runs its painter in the background, gives its size straight away
 * and makes a reader of the pixels wait for them.
 */
using Platform.Views;

namespace Platform.Tests.Views;

public class PaintedPictureTests
{
    [Fact]
    public void APaintedPictureKnowsItsSizeAtOnceAndItsPixelsOnceThePainterIsDone()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var picture = Picture.Painted(2, 1, () =>
        {
            started.Set();
            release.Wait(TimeSpan.FromSeconds(10));
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });

        Assert.Equal((2, 1, "rgba"), (picture.Width, picture.Height, picture.Format));
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the background painter takes the picture without being asked");
        // The painter is still held back by release here, so the picture cannot be finished yet.
        Assert.False(picture.IsPainted);
        release.Set();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], picture.Rgba);
        Assert.True(picture.IsPainted);
    }

    [Fact]
    public void PixelsOfTheWrongSizeFailWhenRead()
    {
        var picture = Picture.Painted(2, 2, () => new byte[4]);

        // 2 by 2 pixels at four bytes each need 16 bytes, but the painter returns 4; the error
        // comes with the read, not from Painted.
        Assert.Throws<InvalidOperationException>(() => picture.Rgba);
    }
}
