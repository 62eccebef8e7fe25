using System.Collections.Concurrent;

namespace Platform.Views;

/// <summary>
/// The background worker that paints pictures made in code, one after another at low priority, so a screen's
/// pictures are ready by the time it is shown without taking the UI thread or a core from start-up.
/// </summary>
internal static class PicturePainter
{
    private static readonly Lazy<BlockingCollection<Picture>> Work = new(Start);

    public static void Queue(Picture picture) => Work.Value.Add(picture);

    private static BlockingCollection<Picture> Start()
    {
        var queue = new BlockingCollection<Picture>();
        var thread = new Thread(() => Paint(queue)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Picture painter" };
        thread.Start();
        return queue;
    }

    private static void Paint(BlockingCollection<Picture> queue)
    {
        foreach (var picture in queue.GetConsumingEnumerable())
        {
            try
            {
                _ = picture.Rgba;
            }
            catch (Exception)
            {
                // The fault stays with the picture: whoever reads it next gets it, and the renderer shows a placeholder.
            }
        }
    }
}
