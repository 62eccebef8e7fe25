using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The pictures of the betting panels, drawn in code: one badge per game type (a face of pips that hints at the
/// numbers the game asks for, on a disc of the game's own colour), the chart's error picture and the two
/// backgrounds of the session buttons.
/// </summary>
public static class BetPictures
{
    private const int BadgeSize = 120;

    private enum Decor { None, Ring, Bar, Split }

    private readonly record struct Pip(float X, float Y, bool Hollow = false, float Size = 1);

    // Pictures never change: each is painted once, on the background painter, so building the lobby waits for none.
    private static readonly Lazy<Picture[]> Badges =
        new(() => Enumerable.Range(GameTypes.FirstCode, GameTypes.LastCode).Select(GameTypeBadge).ToArray());
    private static readonly Lazy<Picture> Backdrop = new(PaintTileBackdrop);
    private static readonly Lazy<Picture> ErrorPicture = new(PaintChartError);

    /// <summary>The badges of every game type in code order: entry i is the picture of code i + 1.</summary>
    public static List<Picture> GameTypeBadges() => [.. Badges.Value];

    public static Picture GameTypeBadge(int code) => PixelCanvas.Paint(BadgeSize, BadgeSize, canvas => PaintBadge(canvas, code));

    private static void PaintBadge(PixelCanvas canvas, int code)
    {
        var (pips, decor) = Face(code);
        var hue = (code - 1) * (360f / GameTypes.LastCode);
        var ink = FromHsv(hue, 0.75f, 0.45f);
        const float c = BadgeSize / 2f;

        canvas.ShadedCircle(c, c, 58, FromHsv(hue, 0.55f, 0.95f), FromHsv(hue, 0.8f, 0.62f));
        if (decor == Decor.Ring) canvas.Ring(c, c, 52, 4, Color.White.WithAlpha(0.9f));
        Box(canvas, c, c, 34, 34, 10, Color.White);
        if (decor == Decor.Split) Box(canvas, c, c, 1.5f, 26, 1.5f, ink.WithAlpha(0.5f));
        if (decor == Decor.Bar) Box(canvas, c, c + 25, 18, 3.5f, 3.5f, ink);

        // Red Jodi's pips are red whatever the disc, as the game's name says.
        var pipColor = code == 13 ? Color.Hex("#D32F2F") : ink;
        foreach (var pip in pips)
        {
            var x = c + pip.X * 22;
            var y = c + pip.Y * 22;
            var radius = 7.5f * pip.Size;
            if (pip.Hollow) canvas.Ring(x, y, radius - 1.5f, 3, pipColor);
            else canvas.Circle(x, y, radius, pipColor);
        }
    }

    /// <summary>The soft glow a tile's badge sits on.</summary>
    public static Picture TileBackdrop() => Backdrop.Value;

    private static Picture PaintTileBackdrop() => PixelCanvas.Paint(128, 128, canvas =>
    {
        canvas.Circle(64, 64, 63, Color.White.WithAlpha(0.12f));
        canvas.Circle(64, 64, 56, Color.White.WithAlpha(0.12f));
    });

    /// <summary>The chart's error picture: a muted disc with an exclamation mark.</summary>
    public static Picture ChartError() => ErrorPicture.Value;

    private static Picture PaintChartError() => PixelCanvas.Paint(160, 160, canvas =>
    {
        canvas.ShadedCircle(80, 80, 76, Color.Hex("#E9E6F2"), Color.Hex("#CFC9E0"));
        canvas.Ring(80, 80, 70, 4, Theme.Danger.WithAlpha(0.8f));
        Box(canvas, 80, 66, 9, 34, 9, Theme.Danger);
        canvas.Circle(80, 118, 10, Theme.Danger);
    });

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(bool Selected, int Width, int Height), Picture> Sessions = new();

    /// <summary>Background of the selected session button.</summary>
    public static Picture SessionSelected(int width, int height) =>
        Sessions.GetOrAdd((true, width, height), key => PaintSessionSelected(key.Width, key.Height));

    /// <summary>Background of a session button not selected: nothing, so the choice's track shows through.</summary>
    public static Picture SessionClear(int width, int height) =>
        Sessions.GetOrAdd((false, width, height), key => PixelCanvas.Paint(key.Width, key.Height, _ => { }));

    private static Picture PaintSessionSelected(int width, int height) => PixelCanvas.Paint(width, height, canvas =>
        Box(canvas, width / 2f, height / 2f, width / 2f - 1, height / 2f - 1, Theme.Radius, Theme.Primary));

    /// <summary>A rounded box given by its centre and half-sizes.</summary>
    private static void Box(PixelCanvas canvas, float cx, float cy, float halfWidth, float halfHeight, float radius, Color colour) =>
        canvas.RoundRect(cx - halfWidth, cy - halfHeight, 2 * halfWidth, 2 * halfHeight, radius, colour);

    /// <summary>
    /// Pips per game type: one for an ank, two for a jodi, three for a panna; the families carry a ring, the
    /// list games a bar, the sangams a divider between their open and close side.
    /// </summary>
    private static (Pip[] Pips, Decor Decor) Face(int code) => code switch
    {
        1 => ([new(0, 0, Size: 1.5f)], Decor.None),
        2 => ([new(-0.45f, 0), new(0.45f, 0)], Decor.None),
        3 => (Diagonal, Decor.None),
        4 => ([new(-0.45f, -0.45f), new(-0.45f, 0.45f), new(0.45f, 0)], Decor.None),
        5 => ([new(-0.6f, 0), new(0, 0), new(0.6f, 0)], Decor.None),
        6 => ([new(0, -0.5f), new(-0.5f, 0.4f), new(0.5f, 0.4f)], Decor.Ring),
        7 => ([new(-0.55f, -0.25f), new(0, -0.25f), new(0.55f, -0.25f)], Decor.Bar),
        8 => ([new(-0.55f, -0.25f), new(0, -0.25f, Hollow: true), new(0.55f, -0.25f)], Decor.Bar),
        9 => ([new(-0.4f, -0.35f), new(0.4f, -0.35f), new(0, 0.45f, Hollow: true)], Decor.None),
        10 => ([new(-0.4f, -0.4f), new(0.4f, -0.4f), new(-0.4f, 0.4f), new(0.4f, 0.4f)], Decor.Bar),
        11 => ([new(-0.4f, -0.4f), new(0.4f, -0.4f, Hollow: true), new(-0.4f, 0.4f, Hollow: true), new(0.4f, 0.4f)], Decor.Ring),
        12 => ([new(-0.4f, 0), new(0.4f, 0)], Decor.Ring),
        13 => ([new(-0.4f, -0.4f), new(0.4f, 0.4f)], Decor.None),
        14 => ([new(-0.4f, -0.25f), new(0.4f, -0.25f)], Decor.Bar),
        15 => ([new(-0.45f, 0, Size: 1.2f), new(0.45f, 0, Hollow: true, Size: 1.2f)], Decor.None),
        16 => ([.. Column(-0.5f), new(0.5f, 0)], Decor.Split),
        17 => ([new(-0.5f, 0), .. Column(0.5f)], Decor.Split),
        18 => ([.. Column(-0.5f), .. Column(0.5f)], Decor.Split),
        _ => ([], Decor.None),
    };

    private static readonly Pip[] Diagonal = [new(-0.55f, -0.55f), new(0, 0), new(0.55f, 0.55f)];

    private static Pip[] Column(float x) => [new(x, -0.65f, Size: 0.8f), new(x, 0, Size: 0.8f), new(x, 0.65f, Size: 0.8f)];

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var chroma = value * saturation;
        var h = hue / 60f % 6;
        var x = chroma * (1 - Math.Abs(h % 2 - 1));
        var (r, g, b) = (int)h switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        var m = value - chroma;
        return new Color(r + m, g + m, b + m);
    }
}
