using Desktop.Rendering;
using SDL;
using static SDL.SDL3;

namespace Desktop.Sdl;

/// <summary>
/// The window library's own 8 × 8 bitmap font, for when the system has no font file: each character drawn once
/// into a small surface by the library's software renderer, then enlarged pixel for pixel to the size asked for.
/// Plain ASCII only; the rupee sign is not among its characters.
/// </summary>
internal sealed unsafe class BuiltInFace : IGlyphFace
{
    private const int Cell = 8;

    private readonly Dictionary<int, byte[]?> cells = [];

    public GlyphBitmap? Rasterise(int codepoint, int pixels)
    {
        if (codepoint is <= ' ' or > '~' || pixels < 1) return null;
        if (!cells.TryGetValue(codepoint, out var cell)) cells[codepoint] = cell = Draw((char)codepoint);
        if (cell is null) return null;
        // The cell fills three quarters of the line, a little below its top, as capitals and their descenders would.
        var size = Math.Max(1, (int)MathF.Round(pixels * 0.75f));
        var coverage = new byte[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++) coverage[y * size + x] = cell[y * Cell / size * Cell + x * Cell / size];
        }
        return new GlyphBitmap(coverage, size, size, 0, (int)MathF.Round(pixels * 0.125f));
    }

    private static byte[]? Draw(char character)
    {
        var surface = SDL_CreateSurface(Cell, Cell, SDL_PIXELFORMAT_RGBA32);
        if (surface is null) return null;
        var renderer = SDL_CreateSoftwareRenderer(surface);
        try
        {
            if (renderer is null) return null;
            SDL_SetRenderDrawColor(renderer, 0, 0, 0, 0);
            SDL_RenderClear(renderer);
            SDL_SetRenderDrawColor(renderer, 255, 255, 255, 255);
            SDL_RenderDebugText(renderer, 0, 0, character.ToString());
            SDL_RenderPresent(renderer);
            var cell = new byte[Cell * Cell];
            var rows = (byte*)surface->pixels;
            for (var y = 0; y < Cell; y++)
            {
                for (var x = 0; x < Cell; x++) cell[y * Cell + x] = rows[y * surface->pitch + x * 4 + 3];
            }
            return cell;
        }
        finally
        {
            if (renderer is not null) SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }
    }
}
