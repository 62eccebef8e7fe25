using Platform.Text;

namespace Platform.Views;

/// <summary>
/// Resolves every view's rectangle on the canvas, parents before children. Text is measured as it is drawn: a
/// single-line label too wide for its box is cut with an ellipsis, and in a vertical list a label that takes its
/// height from its text pushes what follows it down.
/// </summary>
public static class LayoutEngine
{
    /// <summary>Lays the tree out, measuring text with <paramref name="metrics"/> (by default the screen's).</summary>
    public static void Resolve(View root, RectF canvas, ITextMetrics? metrics = null)
    {
        metrics ??= root.Screen?.Host.TextMetrics ?? ApproximateMetrics.Instance;
        root.Bounds = root.Rect.Resolve(canvas);
        Arrange(root, metrics);
    }

    private static void Arrange(View view, ITextMetrics metrics)
    {
        if (view is Label label) label.FitToBox(metrics);
        if (view.Layout is { } group) ArrangeGroup(view, group, metrics);
        else
        {
            foreach (var child in view.Children) child.Bounds = child.Rect.Resolve(view.Bounds);
        }

        if (view is ScrollView scroll) PlaceScrollContent(scroll, metrics);
        else
        {
            foreach (var child in view.Children) Arrange(child, metrics);
        }
    }

    private static void PlaceScrollContent(ScrollView scroll, ITextMetrics metrics)
    {
        var content = scroll.Content;
        content.Bounds = content.Rect.Resolve(scroll.Bounds);
        Arrange(content, metrics); // may grow the content to fit its children
        // Re-clamp: the content may have shrunk since the offset was set.
        scroll.Offset = scroll.Offset;
        var shift = -scroll.Offset;
        Shift(content, scroll.Horizontal ? shift : 0, scroll.Horizontal ? 0 : shift);
        foreach (var other in scroll.Children.Skip(1))
        {
            other.Bounds = other.Rect.Resolve(scroll.Bounds);
            Arrange(other, metrics);
        }
    }

    private static void Shift(View view, float dx, float dy)
    {
        var b = view.Bounds;
        view.Bounds = b with { X = b.X + dx, Y = b.Y + dy };
        foreach (var child in view.Children) Shift(child, dx, dy);
    }

    private static void ArrangeGroup(View container, LayoutGroup g, ITextMetrics metrics)
    {
        var shown = container.Children.Where(c => c.IsShown).ToList();
        var box = container.Bounds;
        var innerWidth = box.Width - g.PaddingLeft - g.PaddingRight;
        var innerHeight = box.Height - g.PaddingTop - g.PaddingBottom;

        switch (g.Kind)
        {
            case LayoutKind.Vertical:
            {
                var widths = shown.Select(c => g.StretchAcross ? innerWidth : c.Rect.SizeDelta.X).ToList();
                var heights = shown.Select((c, i) => PreferredHeight(c, widths[i], metrics)).ToList();
                if (g.FitContent)
                {
                    var total = g.PaddingTop + g.PaddingBottom + heights.Sum() + g.Spacing * Math.Max(0, shown.Count - 1);
                    container.Bounds = box = box with { Height = total };
                }
                var y = box.Y + g.PaddingTop;
                for (var i = 0; i < shown.Count; i++)
                {
                    var x = box.X + g.PaddingLeft + (g.CenterAcross && !g.StretchAcross ? (innerWidth - widths[i]) / 2 : 0);
                    shown[i].Bounds = new RectF(x, y, widths[i], heights[i]);
                    y += heights[i] + g.Spacing;
                }
                break;
            }
            case LayoutKind.Horizontal:
            {
                if (g.FitContent)
                {
                    var total = g.PaddingLeft + g.PaddingRight + shown.Sum(c => c.Rect.SizeDelta.X) + g.Spacing * Math.Max(0, shown.Count - 1);
                    container.Bounds = box = box with { Width = total };
                }
                var x = box.X + g.PaddingLeft;
                foreach (var child in shown)
                {
                    var size = child.Rect.SizeDelta;
                    var height = g.StretchAcross ? innerHeight : size.Y;
                    var y = box.Y + g.PaddingTop + (g.CenterAcross && !g.StretchAcross ? (innerHeight - height) / 2 : 0);
                    child.Bounds = new RectF(x, y, size.X, height);
                    x += size.X + g.Spacing;
                }
                break;
            }
            case LayoutKind.Grid:
            {
                var columns = g.Columns > 0
                    ? g.Columns
                    : Math.Max(1, (int)((innerWidth + g.Spacing) / (g.CellWidth + g.Spacing)));
                var rows = (shown.Count + columns - 1) / columns;
                if (g.FitContent)
                {
                    var total = g.PaddingTop + g.PaddingBottom + rows * g.CellHeight + Math.Max(0, rows - 1) * g.Spacing;
                    container.Bounds = box = box with { Height = total };
                }
                var rowWidth = columns * g.CellWidth + (columns - 1) * g.Spacing;
                var left = box.X + g.PaddingLeft + (g.CenterGrid ? Math.Max(0, (innerWidth - rowWidth) / 2) : 0);
                for (var i = 0; i < shown.Count; i++)
                {
                    var column = i % columns;
                    var row = i / columns;
                    shown[i].Bounds = new RectF(left + column * (g.CellWidth + g.Spacing),
                        box.Y + g.PaddingTop + row * (g.CellHeight + g.Spacing), g.CellWidth, g.CellHeight);
                }
                break;
            }
        }

        // Hidden children still get a rectangle, so a later show draws them in a sensible place until the next pass.
        foreach (var child in container.Children.Where(c => !c.IsShown)) child.Bounds = child.Rect.Resolve(box);
    }

    /// <summary>
    /// The height a vertical list gives <paramref name="child"/> at <paramref name="width"/>: what its text needs for a
    /// label that asks for it, the sum of its own rows for a list that fits its content, else its set height.
    /// </summary>
    private static float PreferredHeight(View child, float width, ITextMetrics metrics)
    {
        if (child is Label { HeightFromText: true } label) return label.Measure(width, metrics).Height;
        if (child.Layout is not { Kind: LayoutKind.Vertical, FitContent: true } g) return child.Rect.SizeDelta.Y;
        var inner = width - g.PaddingLeft - g.PaddingRight;
        var rows = child.Children.Where(c => c.IsShown).ToList();
        return g.PaddingTop + g.PaddingBottom + g.Spacing * Math.Max(0, rows.Count - 1)
               + rows.Sum(row => PreferredHeight(row, g.StretchAcross ? inner : row.Rect.SizeDelta.X, metrics));
    }
}
