using Desktop.Sdl;

namespace Desktop.Tests.Window;

/// <summary>A PNG the app saved, read back as rows of RGB pixels.</summary>
internal sealed class Screenshot
{
    private readonly (byte R, byte G, byte B)[] pixels;

    private Screenshot(int width, int height, (byte, byte, byte)[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y] => pixels[y * Width + x];

    public static Screenshot Load(string path)
    {
        var (rgba, width, height) = SdlImage.DecodePng(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture");
        var pixels = new (byte, byte, byte)[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]);
        return new Screenshot(width, height, pixels);
    }

    /// <summary>Share of the pixels within <paramref name="tolerance"/> per channel of <paramref name="colour"/>.</summary>
    public double Share(Platform.Views.Color colour, int tolerance = 12)
    {
        var (r, g, b) = ((int)(colour.R * 255 + 0.5f), (int)(colour.G * 255 + 0.5f), (int)(colour.B * 255 + 0.5f));
        return pixels.Count(p => Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance)
               / (double)pixels.Length;
    }

    /// <summary>How many different colours the picture holds, and the share of the commonest.</summary>
    public (int Colours, double Commonest) Variety()
    {
        var counts = pixels.GroupBy(p => p).Select(g => g.Count()).ToList();
        return (counts.Count, counts.Max() / (double)pixels.Length);
    }

    /// <summary>Share of pixels that differ between two pictures of one size by more than a trace.</summary>
    public double DifferenceFrom(Screenshot other) =>
        pixels.Zip(other.pixels).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 24)
        / (double)pixels.Length;
}
