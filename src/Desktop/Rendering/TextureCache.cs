using Platform.Diagnostics;
using Platform.Views;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One texture per picture, made the first time the picture is drawn and released once no view holds the picture.
/// A picture that cannot be decoded is remembered as such, so it is reported once and drawn as a placeholder.
/// </summary>
public sealed class TextureCache(ILog log) : IDisposable
{
    private readonly Dictionary<Picture, Texture2D?> textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = [];

    public int Count => textures.Count;

    /// <summary>The picture's texture, or null when it cannot be decoded.</summary>
    public Texture2D? Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var known)) return known;
        var texture = Create(picture);
        textures[picture] = texture;
        return texture;
    }

    /// <summary>Releases the textures of pictures that are no longer in <paramref name="live"/>.</summary>
    public void Sweep(ISet<Picture> live)
    {
        foreach (var picture in textures.Keys.Where(p => !live.Contains(p)).ToList())
        {
            if (textures[picture] is { } texture) Raylib.UnloadTexture(texture);
            textures.Remove(picture);
        }
    }

    private Texture2D? Create(Picture picture)
    {
        var image = picture.Format == "rgba" ? default : Decode(picture);
        if (picture.Format != "rgba" && !Raylib.IsImageValid(image))
        {
            // raylib builds often leave JPEG out; the app still runs, showing a placeholder.
            if (reported.Add(picture.Format))
                log.Write(LogLevel.Warning, $"A {picture.Format} picture could not be decoded; showing a placeholder");
            return null;
        }
        var texture = picture.Format == "rgba" ? FromPixels(picture) : Raylib.LoadTextureFromImage(image);
        if (picture.Format != "rgba") Raylib.UnloadImage(image);
        if (texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static Image Decode(Picture picture) => picture.Encoded is { } bytes
        ? Raylib.LoadImageFromMemory(picture.Format == "png" ? ".png" : ".jpg", bytes)
        : default;

    private static unsafe Texture2D FromPixels(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            // The texture upload copies the pixels, so the managed buffer only needs to stay put for this call.
            var image = new Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t) Raylib.UnloadTexture(t);
        }
        textures.Clear();
    }
}
