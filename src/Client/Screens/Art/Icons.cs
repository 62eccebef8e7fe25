/*
 * Vector drawings on a 96 by 96 canvas, each held in a lazy field and handed out through a
 * property. While the class is initialised, Draw wraps each paint callback in a Lazy and adds it
 * to the Every list; nothing is painted yet. The first read of an icon, through its property or
 * through PaintAll, calls PixelCanvas.Paint, which returns the Picture and leaves the callback to
 * the background painter. Later reads get the same Picture. Pending has a size of its own, so it
 * bypasses Draw and the list, and PaintAll reads it separately.
 */
using System.Numerics;
using Platform.Views;

namespace Client.Screens.Art;

/// <summary>
/// The lobby's icons, painted once per process on the background painter. Single-colour icons are white, so an image's tint gives them their
/// colour; the few two-colour ones carry their own colours and are shown untinted.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// The callbacks give coordinates and stroke widths as plain numbers for a 96-pixel square
    /// centred on (48, 48). Another Size would crop the drawings or leave a margin, not scale them.
    /// </summary>
    private const int Size = 96;
    private static readonly Color Ink = Color.White;

    // Every icon, in order of declaration, so they can all be painted ahead of the lobby; declared first, as the
    // icons add themselves to it while the class is initialised.
    private static readonly List<Lazy<Picture>> Every = [];

    private static readonly Lazy<Picture> menu = Draw(c =>
    {
        foreach (var y in new[] { 28f, 48f, 68f }) c.Line(20, y, 76, y, 9, Ink);
    });

    private static readonly Lazy<Picture> refresh = Draw(c =>
    {
        // Angles run clockwise from the right, so -60 to 230 sweeps 290 degrees and leaves a
        // 70-degree gap at the top. The -60 end lies at about (62, 24), inside the arrow head.
        c.Arc(48, 48, 28, 9, -60, 230, Ink);
        // Arrow head at the open end of the arc, pointing along its turn.
        c.Polygon(Ink, new(56, 10), new(80, 27), new(52, 38));
    });

    private static readonly Lazy<Picture> wallet = Draw(c =>
    {
        c.RoundRectOutline(14, 26, 68, 50, 10, 8, Ink);
        c.Line(22, 20, 66, 14, 7, Ink);
        c.RoundRect(56, 42, 28, 18, 6, Ink);
    });

    private static readonly Lazy<Picture> clock = Draw(c =>
    {
        c.Ring(48, 48, 32, 8, Ink);
        // With its round end this hand reaches 20 + 3.5 = 23.5 pixels from the centre, short of
        // the ring's inner edge at 32 - 4 = 28.
        c.Line(48, 48, 48, 28, 7, Ink);
        c.Line(48, 48, 62, 56, 7, Ink);
    });

    private static readonly Lazy<Picture> play = Draw(c => c.Polygon(Ink, new(30, 18), new(80, 48), new(30, 78)));

    private static readonly Lazy<Picture> chart = Draw(c =>
    {
        c.Line(16, 80, 82, 80, 7, Ink);
        // Each bar's y plus height is 76 (50 + 26, 34 + 42, 18 + 58), just above the baseline
        // stroke, so a taller bar needs a smaller y.
        c.RoundRect(22, 50, 14, 26, 3, Ink);
        c.RoundRect(42, 34, 14, 42, 3, Ink);
        c.RoundRect(62, 18, 14, 58, 3, Ink);
    });

    private static readonly Lazy<Picture> home = Draw(c =>
    {
        c.Polygon(Ink, new(48, 12), new(86, 46), new(76, 46), new(76, 82), new(20, 82), new(20, 46), new(10, 46));
    });

    private static readonly Lazy<Picture> user = Draw(c =>
    {
        c.Circle(48, 34, 18, Ink);
        // Fill is called directly for its box: ending it at y 88, the ellipse's centre, keeps only
        // the upper half as shoulders, where Ellipse would paint on down to the canvas edge.
        c.Fill(Shapes.Ellipse(48, 88, 34, 30), Ink, 14, 58, 82, 88);
    });

    private static readonly Lazy<Picture> chat = Draw(c =>
    {
        c.Circle(48, 46, 34, Ink);
        c.Polygon(Ink, new(18, 62), new(34, 74), new(12, 86));
        // Shapes blend in call order, so the dots must come after the white disc or it would cover
        // them.
        foreach (var x in new[] { 32f, 48f, 64f }) c.Circle(x, 46, 5.5f, new Color(0.09f, 0.5f, 0.23f));
    });

    private static readonly Lazy<Picture> phone = Draw(c =>
    {
        c.RoundRectOutline(28, 10, 40, 76, 10, 8, Ink);
        c.Circle(48, 72, 5, Ink);
    });

    private static readonly Lazy<Picture> plane = Draw(c =>
    {
        c.Polygon(Ink, new(10, 46), new(86, 14), new(70, 82), new(48, 60));
        c.Polygon(Ink, new(48, 60), new(40, 80), new(38, 56));
    });

    private static readonly Lazy<Picture> lockIcon = Draw(c =>
    {
        // With y pointing down, 180 to 360 degrees is the upper half of the circle. Its ends, (30,
        // 40) and (66, 40), are where the two legs start, and the legs run into the body that
        // begins at y 44.
        c.Arc(48, 40, 18, 8, 180, 360, Ink);
        c.Line(30, 40, 30, 46, 8, Ink);
        c.Line(66, 40, 66, 46, 8, Ink);
        c.RoundRect(20, 44, 56, 42, 8, Ink);
    });

    private static readonly Lazy<Picture> logout = Draw(c =>
    {
        c.Polyline(8, Ink, new(50, 16), new(18, 16), new(18, 80), new(50, 80));
        c.Line(38, 48, 80, 48, 8, Ink);
        c.Polyline(8, Ink, new(66, 32), new(82, 48), new(66, 64));
    });

    private static readonly Lazy<Picture> close = Draw(c =>
    {
        c.Line(26, 26, 70, 70, 9, Ink);
        c.Line(70, 26, 26, 70, 9, Ink);
    });

    private static readonly Lazy<Picture> history = Draw(c =>
    {
        foreach (var y in new[] { 26f, 48f, 70f })
        {
            c.Circle(20, y, 6, Ink);
            c.Line(36, y, 80, y, 8, Ink);
        }
    });

    private static readonly Lazy<Picture> market = Draw(c =>
    {
        c.Circle(48, 48, 44, Color.Hex("#F5B800"));
        c.Polyline(8, Color.Hex("#3A1F8C"), new(22, 62), new(38, 46), new(52, 56), new(74, 32));
        // The arrow head covers the trend line's round end at (74, 32).
        c.Polygon(Color.Hex("#3A1F8C"), new(62, 28), new(78, 28), new(78, 44));
    });

    // A soft bar that stands where the result goes while a row is being filled.
    private static readonly Lazy<Picture> pending = new(() => PixelCanvas.Paint(240, 48, c =>
        c.RoundRect(0, 4, 240, 40, 20, p => Color.Hex("#ECE9F4").WithAlpha(1 - 0.4f * MathF.Abs(p.X / 240 - 0.5f)))));

    private static readonly Lazy<Picture> back = Draw(c =>
    {
        c.Line(22, 48, 78, 48, 9, Ink);
        c.Polyline(9, Ink, new(46, 20), new(18, 48), new(46, 76));
    });

    private static readonly Lazy<Picture> check = Draw(c => c.Polyline(11, Ink, new(20, 50), new(40, 70), new(78, 28)));

    private static readonly Lazy<Picture> alert = Draw(c =>
    {
        c.Line(48, 18, 48, 58, 11, Ink);
        c.Circle(48, 76, 7, Ink);
    });

    private static readonly Lazy<Picture> chevron = Draw(c => c.Polyline(9, Ink, new(36, 18), new(66, 48), new(36, 78)));

    private static readonly Lazy<Picture> copy = Draw(c =>
    {
        c.RoundRectOutline(32, 30, 48, 54, 8, 8, Ink);
        // The rear sheet is left open where the front one overlaps it. Its round ends reach x 26
        // and y 26, while the front outline's stroke starts at x 28 and y 26, so no line shows
        // inside the front sheet.
        c.Polyline(8, Ink, new(22, 70), new(16, 70), new(16, 14), new(64, 14), new(64, 22));
    });

    public static Picture Back => back.Value;
    public static Picture Check => check.Value;
    public static Picture Alert => alert.Value;
    public static Picture Chevron => chevron.Value;
    public static Picture Copy => copy.Value;
    public static Picture Menu => menu.Value;
    public static Picture Refresh => refresh.Value;
    public static Picture Wallet => wallet.Value;
    public static Picture Clock => clock.Value;
    public static Picture Play => play.Value;
    public static Picture Chart => chart.Value;
    public static Picture Home => home.Value;
    public static Picture User => user.Value;
    public static Picture Chat => chat.Value;
    public static Picture Phone => phone.Value;
    public static Picture Plane => plane.Value;
    public static Picture Lock => lockIcon.Value;
    public static Picture Logout => logout.Value;
    public static Picture Close => close.Value;
    public static Picture History => history.Value;
    private static readonly Lazy<Picture> bell = Draw(c =>
    {
        c.Circle(48, 42, 24, Ink);
        // Continues the circle's full width, x 24 to 72, straight down from its centre, turning
        // the disc into a dome.
        c.RoundRect(24, 42, 48, 24, 4, Ink);
        c.Polygon(Ink, new(12, 74), new(84, 74), new(72, 60), new(24, 60));
        c.Circle(48, 82, 8, Ink);
    });

    private static readonly Lazy<Picture> gift = Draw(c =>
    {
        c.RoundRect(18, 46, 60, 38, 6, Ink);
        c.RoundRect(12, 30, 72, 12, 4, Ink);
        // The two loops have an outer radius of 9 + 3 = 12, so they meet at x 48 and reach y 32,
        // overlapping the lid that starts at y 30.
        c.Ring(36, 20, 9, 6, Ink);
        c.Ring(60, 20, 9, 6, Ink);
    });

    private static readonly Lazy<Picture> rates = Draw(c =>
    {
        c.Ring(28, 28, 12, 7, Ink);
        c.Ring(68, 68, 12, 7, Ink);
        c.Line(74, 18, 22, 78, 8, Ink);
    });

    public static Picture Bell => bell.Value;
    public static Picture Gift => gift.Value;
    public static Picture Rates => rates.Value;
    public static Picture Market => market.Value;
    public static Picture Pending => pending.Value;

    /// <summary>Starts painting every icon on the background painter.</summary>
    public static void PaintAll()
    {
        // Reading Value creates the Picture and so queues its painting; an icon read before is not
        // painted again.
        foreach (var icon in Every) _ = icon.Value;
        _ = Pending;
    }

    private static Lazy<Picture> Draw(Action<PixelCanvas> paint)
    {
        var icon = new Lazy<Picture>(() => PixelCanvas.Paint(Size, Size, paint));
        // Draw is called only from the field initialisers, so the list no longer changes once the
        // class is ready and PaintAll can walk it without a lock.
        Every.Add(icon);
        return icon;
    }
}
