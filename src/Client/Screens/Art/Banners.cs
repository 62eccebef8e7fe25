/*
 * Paints three fixed banner pictures from code, with no image files and no live data. The first
 * read of All runs a lazy initializer that hands one paint method per picture to PixelCanvas, and
 * later reads return the same array. Each paint method lays down Backdrop, draws its motifs from
 * the shared helpers, and clips the corners last. Later shapes cover earlier ones, so the order of
 * calls is part of the design.
 */
using System.Numerics;
using Platform.Views;

namespace Client.Screens.Art;

/// <summary>
/// The pictures of the lobby's banner slider, painted once per process on the background painter at one and a half
/// times the size they are shown at, so they stay crisp on a large window: today's results, the weekly charts, the
/// wallet.
/// </summary>
internal static class Banners
{
    /// <summary>
    /// Shown size is 688 by 176, times 1.5. The motifs use absolute coordinates on this canvas, so
    /// changing the size stretches only the backdrop and leaves them where they are.
    /// </summary>
    public const int Width = 1032;
    public const int Height = 264;
    private const float Corner = 30;

    private static readonly Color Gold = Color.Hex("#F5B800");
    private static readonly Color GoldLight = Color.Hex("#FFE08A");
    private static readonly Color Indigo = Color.Hex("#3A1F8C");
    private static readonly Color IndigoDark = Color.Hex("#24135C");

    /// <summary>
    /// The array order is results, charts, wallet. Lazy runs the initializer once even when several
    /// threads ask at the same time.
    /// </summary>
    private static readonly Lazy<Picture[]> all = new(() =>
        [PixelCanvas.Paint(Width, Height, Results), PixelCanvas.Paint(Width, Height, Charts), PixelCanvas.Paint(Width, Height, Wallet)]);

    public static Picture[] All => all.Value;

    private static void Results(PixelCanvas c)
    {
        Backdrop(c, Color.Hex("#24135C"), Color.Hex("#7B2FBF"));
        // Three drawn balls, then the jodi digit in a larger ball, as a result line reads.
        var digits = new[] { '3', '7', '9' };
        // Centres fall at 420, 570 and 720, so the third ball ends at 778 and the larger one
        // starts at 884. The dash from 808 to 854 leaves 30 on either side, before its stroke
        // ends. The larger ball's 9 is the last digit of 3 + 7 + 9 = 19.
        for (var i = 0; i < digits.Length; i++) Ball(c, 420 + i * 150, 132, 58, digits[i], Gold);
        // The dash sits midway between the third ball and the jodi ball, touching neither.
        c.Line(808, 132, 854, 132, 12, GoldLight.WithAlpha(0.8f));
        Ball(c, 950, 132, 66, '9', Color.Hex("#FF8A3D"));
        foreach (var (x, y, r) in new[] { (90f, 70f, 18f), (170f, 190f, 12f), (300f, 56f, 10f), (250f, 150f, 24f) })
            c.Sparkle(x, y, r, GoldLight.WithAlpha(0.9f));
        Trophy(c, 150, 120);
        // Must come last: the backdrop fills the square corners too, and this cuts everything
        // painted so far.
        c.ClipToRoundRect(Corner);
    }

    private static void Charts(PixelCanvas c)
    {
        Backdrop(c, Color.Hex("#0E5E6F"), Indigo);
        for (var y = 60; y <= 220; y += 40) c.Line(380, y, 980, y, 2, Color.White.WithAlpha(0.14f));
        float[] heights = [60, 96, 74, 132, 110, 158, 186];
        var points = new List<Vector2>();
        for (var i = 0; i < heights.Length; i++)
        {
            var x = 410 + i * 84;
            var h = heights[i];
            // Bars stand on y = 228 and grow upwards, so the tallest, 186, starts at 42. The
            // gradient position runs from 0 at a bar's top to 1 at its foot, whatever its height.
            c.RoundRect(x, 228 - h, 48, h, 10, p => PixelCanvas.Mix(Gold, Color.Hex("#FF8A3D"), (p.Y - (228 - h)) / h));
            // The trend point sits over the bar's middle, 22 above its top. The line is drawn
            // after the loop so that no later bar covers it.
            points.Add(new Vector2(x + 24, 206 - h));
        }
        c.Polyline(7, Color.White, [.. points]);
        foreach (var p in points)
        {
            c.Circle(p.X, p.Y, 11, Color.White);
            c.Circle(p.X, p.Y, 5, Indigo);
        }
        // A calendar sheet on the left: the weekly chart.
        c.RoundRect(80, 52, 200, 168, 22, Color.White);
        c.RoundRect(80, 52, 200, 48, 22, Color.Hex("#FF8A3D"));
        // Squares off the header's rounded lower corners, so it meets the white sheet in a
        // straight edge.
        c.RoundRect(80, 80, 200, 20, 0, Color.Hex("#FF8A3D"));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var colour = row == 1 && col == 2 ? Gold : Color.Hex("#D9D5E6");
                c.RoundRect(100 + col * 42, 114 + row * 34, 30, 22, 6, colour);
            }
        }
        c.ClipToRoundRect(Corner);
    }

    /// <summary>
    /// Inside this class the simple name Wallet means this method, not the class that holds the
    /// balances.
    /// </summary>
    private static void Wallet(PixelCanvas c)
    {
        Backdrop(c, Color.Hex("#8E2A63"), IndigoDark);
        // Stacks of 3, 5 and 7 coins; the last one ends at x = 782, just where the shield's left
        // edge begins.
        for (var i = 0; i < 3; i++) Coins(c, 470 + i * 130, 226, 3 + i * 2);
        Shield(c, 860, 132);
        foreach (var (x, y, r) in new[] { (120f, 80f, 16f), (210f, 196f, 12f), (700f, 60f, 14f) })
            c.Sparkle(x, y, r, GoldLight.WithAlpha(0.9f));
        c.Ring(170, 132, 70, 14, Gold.WithAlpha(0.85f));
        DrawDigit(c, '₹', 170, 132, 70, 12, Gold);
        c.ClipToRoundRect(Corner);
    }

    private static void Backdrop(PixelCanvas c, Color from, Color to)
    {
        // The mix runs diagonally: 0 at the top left, 0.5 in the centre, 1 at the bottom right.
        c.RoundRect(0, 0, Width, Height, 0, p => PixelCanvas.Mix(from, to, (p.X / Width + p.Y / Height) / 2));
        // Soft light circles give the flat gradient some depth.
        c.Circle(Width * 0.82f, -40, 220, Color.White.WithAlpha(0.06f));
        c.Circle(Width * 0.30f, Height + 60, 180, Color.White.WithAlpha(0.05f));
    }

    private static void Ball(PixelCanvas c, float cx, float cy, float r, char digit, Color colour)
    {
        c.Circle(cx + 4, cy + 6, r, Color.Black.WithAlpha(0.25f));
        // The highlight sits up and left of the centre. The far rim is about 1.47 r away from it,
        // which gives 1.05, hence the clamp. The last four arguments are the circle's bounding box
        // and must follow its radius.
        c.Fill(Shapes.Circle(cx, cy, r), p => PixelCanvas.Mix(GoldLight, colour, Math.Clamp(Vector2.Distance(p, new(cx - r / 3, cy - r / 3)) / (1.4f * r), 0, 1)),
            cx - r, cy - r, cx + r, cy + r);
        DrawDigit(c, digit, cx, cy, r * 1.05f, r * 0.17f, IndigoDark);
    }

    private static void Trophy(PixelCanvas c, float cx, float cy)
    {
        // The cup is 60 high, from cy - 56 to cy + 4, which is why the gradient divides by 60. The
        // circle below rounds its foot and overlaps the stem, so no gap shows.
        c.Fill(Shapes.Polygon([new(cx - 50, cy - 56), new(cx + 50, cy - 56), new(cx + 34, cy + 4), new(cx - 34, cy + 4)]),
            p => PixelCanvas.Mix(GoldLight, Gold, (p.Y - cy + 56) / 60), cx - 50, cy - 56, cx + 50, cy + 4);
        c.Circle(cx, cy - 2, 34, Gold);
        c.Arc(cx - 50, cy - 34, 20, 9, 90, 270, Gold);
        c.Arc(cx + 50, cy - 34, 20, 9, -90, 90, Gold);
        c.RoundRect(cx - 10, cy + 26, 20, 30, 4, Gold);
        c.RoundRect(cx - 40, cy + 54, 80, 20, 8, GoldLight);
        c.Sparkle(cx - 16, cy - 30, 12, Color.White.WithAlpha(0.9f));
    }

    private static void Coins(PixelCanvas c, float cx, float bottom, int count)
    {
        const float rx = 52, ry = 18, step = 20;
        // Built from the bottom up: each coin's dark ellipse lies exactly on the top face of the
        // coin below, so only the uppermost face stays fully visible.
        for (var i = 0; i < count; i++)
        {
            var y = bottom - i * step;
            c.Ellipse(cx, y, rx, ry, Color.Hex("#B8860B"));
            c.RoundRect(cx - rx, y - step, rx * 2, step, 0, Color.Hex("#D9A21B"));
            c.Ellipse(cx, y - step, rx, ry, Gold);
            c.Ellipse(cx, y - step, rx * 0.7f, ry * 0.6f, GoldLight);
        }
    }

    private static void Shield(PixelCanvas c, float cx, float cy)
    {
        // The outline spans 188 from cy - 92 to cy + 96; the gradient divisor and the fill bounds
        // repeat these numbers and must change with it.
        Vector2[] outline = [new(cx, cy - 92), new(cx + 78, cy - 62), new(cx + 70, cy + 20), new(cx, cy + 96), new(cx - 70, cy + 20), new(cx - 78, cy - 62)];
        c.Polygon(Color.Black.WithAlpha(0.2f), outline.Select(p => p + new Vector2(5, 7)).ToArray());
        c.Fill(Shapes.Polygon(outline), p => PixelCanvas.Mix(Color.Hex("#2FBF71"), Color.Hex("#17803A"), (p.Y - cy + 92) / 188),
            cx - 78, cy - 92, cx + 78, cy + 96);
        c.Polyline(18, Color.White, new(cx - 32, cy + 2), new(cx - 6, cy + 28), new(cx + 38, cy - 26));
    }

    /// <summary>A numeral drawn as rounded seven-segment strokes; '₹' draws the rupee sign.</summary>
    private static void DrawDigit(PixelCanvas c, char digit, float cx, float cy, float height, float stroke, Color colour)
    {
        // The numeral is half as wide as it is high. Here h is half the height, so offsets from t
        // run from 0 to 2 h.
        var w = height * 0.5f;
        var h = height * 0.5f;
        float l = cx - w / 2, r = cx + w / 2, t = cy - h, m = cy, b = cy + h;
        if (digit == '₹')
        {
            c.Line(l, t + h * 0.25f, r, t + h * 0.25f, stroke, colour);
            c.Line(l, t + h * 0.7f, r, t + h * 0.7f, stroke, colour);
            // The bowl's centre is on the lower bar and its radius is 0.45 h, so it starts at the
            // upper bar (0.25 h) and ends at 1.15 h, where the leg begins.
            c.Arc(cx - w * 0.1f, t + h * 0.7f, h * 0.45f, stroke, -90, 90, colour);
            c.Line(cx - w * 0.1f, t + h * 1.15f, r, b, stroke, colour);
            return;
        }
        // Segments run a, b, c, d, e, f clockwise from the top, with g in the middle. The default
        // arm draws a 9, so any character without an arm of its own also appears as 9.
        var segments = digit switch
        {
            '0' => "abcdef", '1' => "bc", '2' => "abged", '3' => "abgcd", '4' => "fgbc",
            '5' => "afgcd", '6' => "afgedc", '7' => "abc", '8' => "abcdefg", _ => "abcdfg",
        };
        foreach (var s in segments)
        {
            switch (s)
            {
                case 'a': c.Line(l, t, r, t, stroke, colour); break;
                case 'b': c.Line(r, t, r, m, stroke, colour); break;
                case 'c': c.Line(r, m, r, b, stroke, colour); break;
                case 'd': c.Line(l, b, r, b, stroke, colour); break;
                case 'e': c.Line(l, m, l, b, stroke, colour); break;
                case 'f': c.Line(l, t, l, m, stroke, colour); break;
                case 'g': c.Line(l, m, r, m, stroke, colour); break;
            }
        }
    }
}
