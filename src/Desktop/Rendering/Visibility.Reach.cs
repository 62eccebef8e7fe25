using Platform.Views;

namespace Desktop.Rendering;

internal sealed partial class Visibility
{
    /// <summary>The last shown child whose own fill covers all of <paramref name="seen"/>: those before it cannot show.</summary>
    private static int FirstSeenChild(IReadOnlyList<View> children, RectF seen)
    {
        for (var i = children.Count - 1; i > 0; i--)
        {
            if (children[i].IsShown && OpaqueArea(children[i]) is { } area && area.Encloses(seen)) return i;
        }
        return 0;
    }

    /// <summary>
    /// Where a list's rows can be seen from: its viewport and a viewport's length beyond it each way, which no row's
    /// text runs past its box by.
    /// </summary>
    private static RectF RowReach(ScrollView scroll)
    {
        var b = scroll.Bounds;
        return new RectF(b.X - b.Width, b.Y - b.Height, 3 * b.Width, 3 * b.Height);
    }

    /// <summary>Where a view's own drawing can reach: its box, a label's text, a turned picture's corners.</summary>
    private RectF OwnReach(View view)
    {
        switch (view)
        {
            case Label label:
                var block = layouts.Get(label);
                if (block.Runs.Count == 0) return view.Bounds;
                var box = view.Bounds;
                for (var i = 0; i < block.Runs.Count; i++)
                {
                    var run = block.Runs[i];
                    box = box.Union(new RectF(view.Bounds.X + run.X, view.Bounds.Y + run.Y, run.Width, run.Size * 1.3f));
                }
                return box;
            case ImageView image when image.Rect.Rotation != 0:
                return view.Bounds.Turned(image.Rect.Rotation);
            default:
                return view.Bounds;
        }
    }

    /// <summary>The part of the canvas a view paints over completely with its own fill, if any.</summary>
    private static RectF? OpaqueArea(View view)
    {
        var opaque = view switch
        {
            Button button => button.Picture is null && button.Color.A >= 1,
            ImageView image => image.Picture is null && image.Color.A >= 1 && image.Rect.Rotation == 0,
            InputField field => field.Background.A >= 1,
            _ => false,
        } || (view.BackgroundPicture is null && view.Background.A >= 1 && view is not InputField);
        if (!opaque) return null;
        var b = view.Bounds;
        var inset = view.CornerRadius * CornerInset;
        return new RectF(b.X + inset, b.Y + inset, b.Width - 2 * inset, b.Height - 2 * inset);
    }
}
