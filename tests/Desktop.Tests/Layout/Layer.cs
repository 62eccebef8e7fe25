using Platform.Views;

namespace Desktop.Tests.Layout;

/// <summary>
/// One thing painted on the canvas, in drawing order: a view's fill (a colour or a picture) within the clip of the
/// lists around it.
/// </summary>
internal sealed record Layer(View View, RectF Box, RectF Clip, Color Fill, Picture? Picture, bool FitPicture)
{
    /// <summary>Drawn solid enough (a fill, a scrim or a picture) to hide what lies beneath it from a player.</summary>
    public bool Hides => Picture is not null || Fill.A >= 0.5f;

    public bool Covers(float x, float y) => Box.Contains(x, y) && Clip.Contains(x, y);

    public bool Contains(RectF rect) =>
        rect.X >= Box.X - 0.5f && rect.Y >= Box.Y - 0.5f && rect.Right <= Box.Right + 0.5f && rect.Bottom <= Box.Bottom + 0.5f
        && rect.X >= Clip.X - 0.5f && rect.Right <= Clip.Right + 0.5f && rect.Y >= Clip.Y - 0.5f && rect.Bottom <= Clip.Bottom + 0.5f;

    /// <summary>The colour this layer puts at the point, alpha included (clear where a picture is transparent).</summary>
    public Color ColorAt(float x, float y)
    {
        if (Picture is not { Rgba: { } pixels } picture) return Picture is null ? Fill : Color.Clear;
        var box = FitPicture ? Desktop.Rendering.TreeRenderer.Fit(Box, picture.Width, picture.Height) : Box;
        if (!box.Contains(x, y)) return Color.Clear;
        var px = Math.Clamp((int)((x - box.X) / box.Width * picture.Width), 0, picture.Width - 1);
        var py = Math.Clamp((int)((y - box.Y) / box.Height * picture.Height), 0, picture.Height - 1);
        var i = (py * picture.Width + px) * 4;
        return new Color(pixels[i] / 255f * Fill.R, pixels[i + 1] / 255f * Fill.G, pixels[i + 2] / 255f * Fill.B,
            pixels[i + 3] / 255f * Fill.A);
    }
}
