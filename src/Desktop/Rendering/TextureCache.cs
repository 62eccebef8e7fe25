using Desktop.Rendering.OpenGl;
using Platform.Diagnostics;
using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// One texture per picture. A picture drawn for the first time is prepared on a worker (painted, decoded, shrunk)
/// and drawn as nothing until its texture is uploaded, so no frame waits for it. Textures not drawn for a while are
/// released; a picture that cannot be decoded is reported once and drawn as a placeholder.
/// </summary>
public sealed class TextureCache(ILog log) : IDisposable
{
    /// <summary>A texture not drawn for this long is released; drawn again, it is made again.</summary>
    public const double KeepUnused = 30;

    private readonly Dictionary<Picture, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = [];
    private readonly List<Picture> released = [];
    private int preparing;

    public int Count => slots.Count;

    /// <summary>Some picture is still being prepared.</summary>
    public bool HasPending => preparing > 0;

    /// <summary>The picture's texture when it is ready; a first call starts preparing it.</summary>
    internal PictureState Get(Picture picture, double now, out GlTexture texture)
    {
        texture = default;
        if (!slots.TryGetValue(picture, out var slot))
        {
            slot = new Slot { Work = Task.Run(() => PicturePixels.Prepare(picture)) };
            slots[picture] = slot;
            preparing++;
        }
        slot.LastDrawn = now;
        if (slot.Work is not null) return PictureState.Pending;
        if (slot.Texture is not { } t) return PictureState.Failed;
        texture = t;
        return PictureState.Ready;
    }

    /// <summary>Uploads the textures prepared since the last call; the pictures they belong to go to <paramref name="done"/>.</summary>
    public void UploadPrepared(List<Picture> done)
    {
        if (preparing == 0) return;
        foreach (var (picture, slot) in slots)
        {
            if (slot.Work is not { IsCompleted: true } work) continue;
            slot.Work = null;
            preparing--;
            slot.Texture = Upload(picture, work);
            done.Add(picture);
        }
    }

    /// <summary>
    /// Releases the textures not drawn within <see cref="KeepUnused"/> seconds of <paramref name="now"/>, except those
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
            if (slots.Remove(picture, out var slot) && slot.Texture is { } texture) Release(texture);
        }
        released.Clear();
    }

    private GlTexture? Upload(Picture picture, Task<PreparedPicture?> work)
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
        var texture = image.Upload();
        return texture.Id == 0 ? null : texture;
    }

    private void Release(GlTexture texture)
    {
        Released?.Invoke(texture.Id);
        texture.Delete();
    }

    /// <summary>Told the name of each texture just before it is deleted, so a batch bound to it lets it go.</summary>
    internal Action<uint>? Released { get; set; }

    public void Dispose()
    {
        foreach (var slot in slots.Values)
        {
            if (slot.Texture is { } texture) Release(texture);
        }
        slots.Clear();
    }

    private sealed class Slot
    {
        public Task<PreparedPicture?>? Work;
        public GlTexture? Texture;
        public double LastDrawn;
    }
}
