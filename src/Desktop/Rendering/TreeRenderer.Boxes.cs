/*
 * Paints the plain parts of a view (background, outline, image, scroll thumb) by turning its
 * bounds and colours into calls on the shared surface, with widths and the thumb's colour taken
 * from the style. Fully transparent colours are skipped, except that a background picture is drawn
 * regardless of its view's fill. Nothing is remembered between calls, so the order of calls alone
 * decides what lies on top.
 */
using Platform.Views;

namespace Desktop.Rendering;

public sealed partial class TreeRenderer
{
    /// <summary>A view's own fill (colour or picture) and outline.</summary>
    private void DrawBox(View view, bool border)
    {
        var box = view.Bounds;
        // The background colour tints the picture; a transparent one is swapped for white, since
        // it would otherwise tint the picture away to nothing.
        if (view.BackgroundPicture is { } picture)
            surface.DrawPicture(picture, box, 0, view.Background.A > 0 ? view.Background : Color.White);
        else if (view.Background.A > 0)
            surface.FillRectangle(box, view.CornerRadius, view.Background);
        if (border && view.Border.A > 0) surface.StrokeRectangle(box, view.CornerRadius, style.BorderWidth, view.Border);
    }

    private void DrawImage(ImageView image)
    {
        if (image.Color.A <= 0) return;
        var rotation = image.Rect.Rotation;
        if (image.Picture is not { } picture)
        {
            if (rotation == 0) surface.FillRectangle(image.Bounds, image.CornerRadius, image.Color);
            else surface.FillRotated(image.Bounds, rotation, image.Color);
            return;
        }
        var box = image.PreserveAspect ? Fit(image.Bounds, picture.Width, picture.Height) : image.Bounds;
        surface.DrawPicture(picture, box, rotation, image.Color);
    }

    /// <summary>The largest box of the picture's proportions that fits in <paramref name="box"/>, centred.</summary>
    public static RectF Fit(RectF box, float width, float height)
    {
        if (width <= 0 || height <= 0 || box.Width <= 0 || box.Height <= 0) return box;
        // The tighter side sets the scale: a 50x50 picture in a 200x100 box gets min(4, 2) = 2, so
        // it is 100x100 and starts 50 in from the left.
        var scale = Math.Min(box.Width / width, box.Height / height);
        var (w, h) = (width * scale, height * scale);
        return new RectF(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    }

    /// <summary>A thin bar at the scroll view's edge showing where the visible part lies in the content.</summary>
    private void DrawScrollThumb(ScrollView scroll)
    {
        // Content that fits has nothing to scroll, and a zero MaxOffset would break the division
        // below.
        if (scroll.MaxOffset <= 0) return;
        const float thickness = 6, inset = 4, shortest = 48;
        var box = scroll.Bounds;
        var fraction = scroll.Offset / scroll.MaxOffset;
        if (scroll.Horizontal)
        {
            var length = Math.Max(shortest, box.Width * box.Width / scroll.Content.Bounds.Width);
            var x = box.X + (box.Width - length) * fraction;
            surface.FillRectangle(new RectF(x, box.Bottom - inset - thickness, length, thickness), thickness / 2, style.ScrollThumb);
        }
        else
        {
            // The thumb takes the visible share of the track: 400 high over 1600 of content gives
            // 100, while over 4000 the 40 is raised to 48. Travel is the height less this length,
            // so the thumb ends flush at full scroll.
            var length = Math.Max(shortest, box.Height * box.Height / scroll.Content.Bounds.Height);
            var y = box.Y + (box.Height - length) * fraction;
            surface.FillRectangle(new RectF(box.Right - inset - thickness, y, thickness, length), thickness / 2, style.ScrollThumb);
        }
    }
}
