/*
 * Checks how long a picture cache holds prepared pixels: it gets a picture at time 0, waits for
 * its preparation, then sweeps with and without a draw command that shows it.
 */
using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class PictureCacheTests
{
    [Fact]
    public void APictureStillOnScreenKeepsItsPixelsHoweverLongNothingPaintedOverIt()
    {
        using var cache = new PictureCache(new RecordingLog());
        // A PNG header over no pixels: it cannot be decoded, so it is prepared at once, as a placeholder.
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 8, 0, 0, 0, 8];
        var picture = Picture.FromEncoded(header)!;
        cache.Get(picture, 0, out _);
        var prepared = new List<Picture>();
        var waited = 0;
        // Polls for at most 500 sleeps of 10 ms, about five seconds, so a stall cannot hang the
        // run.
        while (cache.HasPending && waited++ < 500)
        {
            Thread.Sleep(10);
            cache.TakePrepared(prepared);
        }
        DrawCommand[] onScreen = [new() { Kind = DrawKind.Picture, Picture = picture }];

        // The last Get was at 0, longer ago than KeepUnused, so only the on-screen command keeps
        // the entry.
        cache.Sweep(PictureCache.KeepUnused + 10, onScreen);
        Assert.Equal(1, cache.Count);

        cache.Sweep(3 * PictureCache.KeepUnused, []);
        Assert.Equal(0, cache.Count);
    }
}
