using Platform.Diagnostics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Each picture's pixels as they are drawn. A picture drawn for the first time is prepared on a worker (painted,
/// decoded, premultiplied, shrunk) and drawn as nothing until it is ready, so no frame waits for it. Pixels not drawn
/// for a while are released; a picture that cannot be decoded is reported once and drawn as a placeholder.
/// </summary>
public sealed class PictureCache(ILog log) : IDisposable
{
    /// <summary>Pixels not drawn for this long are released; drawn again, they are made again.</summary>
    public const double KeepUnused = 30;

    private readonly Dictionary<Picture, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = [];
    private readonly List<Picture> released = [];
    private int preparing;

    public int Count => slots.Count;

    /// <summary>Some picture is still being prepared.</summary>
    public bool HasPending => preparing > 0;

    /// <summary>The picture's pixels when they are ready; a first call starts preparing them.</summary>
    internal PictureState Get(Picture picture, double now, out PreparedPicture? pixels)
    {
        pixels = null;
        if (!slots.TryGetValue(picture, out var slot))
        {
            slot = new Slot { Work = Task.Run(() => PicturePixels.Prepare(picture)) };
            slots[picture] = slot;
            preparing++;
        }
        slot.LastDrawn = now;
        if (slot.Work is not null) return PictureState.Pending;
        if (slot.Pixels is not { } ready) return PictureState.Failed;
        pixels = ready;
        return PictureState.Ready;
    }

    /// <summary>Takes in the pictures prepared since the last call; they go to <paramref name="done"/>.</summary>
    public void TakePrepared(List<Picture> done)
    {
        if (preparing == 0) return;
        foreach (var (picture, slot) in slots)
        {
            if (slot.Work is not { IsCompleted: true } work) continue;
            slot.Work = null;
            preparing--;
            slot.Pixels = Take(picture, work);
            done.Add(picture);
        }
    }

    /// <summary>
    /// Releases the pixels not drawn within <see cref="KeepUnused"/> seconds of <paramref name="now"/>, except those
    /// still on screen: a picture nothing painted over for a while is kept, or the next paint over it would show a gap.
    /// </summary>
    public void Sweep(double now, ReadOnlySpan<DrawCommand> onScreen)
    {
        foreach (var command in onScreen)
        {
            if (command.Kind == DrawKind.Picture && slots.TryGetValue(command.Picture!, out var shown)) shown.LastDrawn = now;
        }
        foreach (var (picture, slot) in slots)
        {
            if (slot.Work is null && now - slot.LastDrawn > KeepUnused) released.Add(picture);
        }
        foreach (var picture in released)
        {
            slots.Remove(picture);
        }
        released.Clear();
    }

    private PreparedPicture? Take(Picture picture, Task<PreparedPicture?> work)
    {
        PreparedPicture? prepared = null;
        try
        {
            prepared = work.Result;
        }
        catch (AggregateException error)
        {
            log.Write(LogLevel.Error, "A picture could not be painted: " + error.InnerException);
        }
        if (prepared is not { } image)
        {
            // Only PNG is decoded; the app still runs, showing a placeholder.
            if (reported.Add(picture.Format))
                log.Write(LogLevel.Warning, $"A {picture.Format} picture could not be decoded; showing a placeholder");
            return null;
        }
        return image;
    }

    public void Dispose() => slots.Clear();

    private sealed class Slot
    {
        public Task<PreparedPicture?>? Work;
        public PreparedPicture? Pixels;
        public double LastDrawn;
    }
}
