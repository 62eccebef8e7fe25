namespace Desktop.Window;

/// <summary>
/// How large the window opens: the size asked for, enlarged by the display's scale where the window system counts
/// in pixels (a Windows or X11 desktop at 150 %), then shrunk with its proportions kept when the display's free area
/// cannot hold it.
/// </summary>
public static class OpeningSize
{
    /// <param name="scale">The display's scale divided by the window's pixel density: 1 where the system scales by itself.</param>
    /// <param name="usable">The display's area free of task bars and menus, in window units; zero when unknown.</param>
    public static (int Width, int Height) Fit(int width, int height, float scale, (int Width, int Height) usable)
    {
        var grow = scale is > 1 and < 8 ? scale : 1;
        double w = width * grow, h = height * grow;
        if (usable.Width > 0 && usable.Height > 0)
        {
            var shrink = Math.Min(1, Math.Min(usable.Width / w, usable.Height / h));
            (w, h) = (w * shrink, h * shrink);
        }
        return (Math.Max(1, (int)Math.Floor(w)), Math.Max(1, (int)Math.Floor(h)));
    }
}
