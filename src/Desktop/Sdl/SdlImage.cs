using SDL;
using static SDL.SDL3;

namespace Desktop.Sdl;

/// <summary>Pictures decoded by the window library; safe on any thread, as it needs no window.</summary>
public static unsafe class SdlImage
{
    /// <summary>The PNG's pixels as RGBA bytes, rows top first; null when the bytes are no PNG the library reads.</summary>
    public static (byte[] Rgba, int Width, int Height)? DecodePng(byte[] png)
    {
        SDL_Surface* decoded;
        fixed (byte* bytes = png)
        {
            var stream = SDL_IOFromConstMem((nint)bytes, (nuint)png.Length);
            if (stream is null) return null;
            decoded = SDL_LoadPNG_IO(stream, closeio: true);
        }
        if (decoded is null) return null;
        var rgba = SDL_ConvertSurface(decoded, SDL_PIXELFORMAT_RGBA32);
        SDL_DestroySurface(decoded);
        if (rgba is null) return null;
        try
        {
            var (width, height) = (rgba->w, rgba->h);
            var pixels = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
                new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
            return (pixels, width, height);
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }
}
