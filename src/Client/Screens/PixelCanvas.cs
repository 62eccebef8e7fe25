using Platform.Views;

namespace Client.Screens;

/// <summary>
/// A small RGBA drawing surface for pictures made in code: discs, rings and rounded bars with soft edges, blended
/// over what is already there.
/// </summary>
public sealed class PixelCanvas(int width, int height)
{
    private readonly float[] pixels = new float[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Disc(float cx, float cy, float radius, Color color) =>
        Fill(color, (x, y) => radius - Distance(x, y, cx, cy));

    public void Ring(float cx, float cy, float radius, float thickness, Color color) =>
        Fill(color, (x, y) => thickness / 2 - Math.Abs(Distance(x, y, cx, cy) - radius));

    /// <summary>A rectangle with rounded corners, given by its centre and half-sizes.</summary>
    public void RoundedBox(float cx, float cy, float halfWidth, float halfHeight, float radius, Color color) =>
        Fill(color, (x, y) =>
        {
            var qx = Math.Abs(x - cx) - (halfWidth - radius);
            var qy = Math.Abs(y - cy) - (halfHeight - radius);
            var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            return radius - (outside + MathF.Min(MathF.Max(qx, qy), 0));
        });

    /// <summary>A disc whose colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void ShadedDisc(float cx, float cy, float radius, Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var t = Math.Clamp((y - (cy - radius)) / (2 * radius), 0, 1);
            var shade = new Color(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), Lerp(top.A, bottom.A, t));
            for (var x = 0; x < Width; x++) Blend(x, y, shade, Coverage(radius - Distance(x + 0.5f, y + 0.5f, cx, cy)));
        }
    }

    /// <summary>
    /// A picture <paramref name="paint"/> paints on a fresh canvas, on the background painter: building a screen
    /// takes its pictures at once and never waits for their pixels.
    /// </summary>
    public static Picture Paint(int width, int height, Action<PixelCanvas> paint) => Picture.Painted(width, height, () =>
    {
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        return canvas.Pixels();
    });

    /// <summary>The pixels as a picture, painted already.</summary>
    public Picture ToPicture() => Picture.FromRgba(Width, Height, Pixels());

    /// <summary>The pixels as straight (not premultiplied) RGBA bytes.</summary>
    public byte[] Pixels()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            // Stored premultiplied while drawing; pictures carry straight alpha.
            for (var c = 0; c < 3; c++) bytes[i + c] = ToByte(alpha > 0 ? pixels[i + c] / alpha : 0);
            bytes[i + 3] = ToByte(alpha);
        }
        return bytes;
    }

    /// <summary>Paints every pixel by the signed distance inside the shape (positive inside), softened over one pixel.</summary>
    private void Fill(Color color, Func<float, float, float> inside)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) Blend(x, y, color, Coverage(inside(x + 0.5f, y + 0.5f)));
        }
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        if (coverage <= 0) return;
        var a = color.A * coverage;
        var i = (y * Width + x) * 4;
        pixels[i] = color.R * a + pixels[i] * (1 - a);
        pixels[i + 1] = color.G * a + pixels[i + 1] * (1 - a);
        pixels[i + 2] = color.B * a + pixels[i + 2] * (1 - a);
        pixels[i + 3] = a + pixels[i + 3] * (1 - a);
    }

    private static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0, 1);

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
