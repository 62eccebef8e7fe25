using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The empty-list illustration, painted in code so the app ships no image files: a blank page on a soft disc with a
/// magnifying glass over its corner. Shapes are distance fields, which gives smooth edges at any size.
/// </summary>
public static class NoDataPicture
{
    public const int Width = 320;
    public const int Height = 240;

    // Painted once, on the background painter.
    private static readonly Lazy<Picture> Painted = new(() => Picture.Painted(Width, Height, Paint));

    public static Picture Picture => Painted.Value;

    private static byte[] Paint()
    {
        var disc = Color.Hex("#E6E1F3");
        var page = Color.White;
        var ink = Theme.Primary;
        var line = Theme.Line;
        var pixels = new byte[Width * Height * 4];

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var colour = Color.Clear;
                colour = Over(colour, disc, Cover(Circle(p, new(160, 120), 112)));

                var sheet = RoundedBox(p, new(150, 118), new(56, 74), 12);
                colour = Over(colour, page, Cover(sheet));
                colour = Over(colour, ink, Cover(MathF.Abs(sheet) - 2.5f));
                colour = Over(colour, line, Cover(Capsule(p, new(118, 78), new(182, 78), 5)));
                colour = Over(colour, line, Cover(Capsule(p, new(118, 102), new(182, 102), 5)));
                colour = Over(colour, line, Cover(Capsule(p, new(118, 126), new(160, 126), 5)));

                var glass = Circle(p, new(200, 158), 30);
                colour = Over(colour, Color.White.WithAlpha(0.75f), Cover(glass));
                colour = Over(colour, ink, Cover(MathF.Abs(glass) - 5));
                colour = Over(colour, ink, Cover(Capsule(p, new(222, 180), new(250, 208), 7)));

                var at = (y * Width + x) * 4;
                pixels[at] = ToByte(colour.R);
                pixels[at + 1] = ToByte(colour.G);
                pixels[at + 2] = ToByte(colour.B);
                pixels[at + 3] = ToByte(colour.A);
            }
        }
        return pixels;
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>Share of the pixel inside the shape whose signed distance is <paramref name="distance"/>.</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>Straight-alpha "over" of <paramref name="top"/>, at <paramref name="coverage"/>, onto <paramref name="under"/>.</summary>
    private static Color Over(Color under, Color top, float coverage)
    {
        var a = top.A * coverage;
        if (a <= 0) return under;
        var outA = a + under.A * (1 - a);
        float Channel(float t, float u) => (t * a + u * under.A * (1 - a)) / outA;
        return new Color(Channel(top.R, under.R), Channel(top.G, under.G), Channel(top.B, under.B), outA);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
