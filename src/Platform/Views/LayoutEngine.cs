namespace Platform.Views;

/// <summary>Resolves every view's rectangle on the canvas, parents before children.</summary>
public static class LayoutEngine
{
    public static void Resolve(View root, RectF canvas)
    {
        root.Bounds = root.Rect.Resolve(canvas);
        Arrange(root);
    }

    private static void Arrange(View view)
    {
        if (view.Layout is { } group) ArrangeGroup(view, group);
        else
        {
            foreach (var child in view.Children) child.Bounds = child.Rect.Resolve(view.Bounds);
        }

        if (view is ScrollView scroll) PlaceScrollContent(scroll);
        else
        {
            foreach (var child in view.Children) Arrange(child);
        }
    }

    private static void PlaceScrollContent(ScrollView scroll)
    {
        var content = scroll.Content;
        content.Bounds = content.Rect.Resolve(scroll.Bounds);
        Arrange(content); // may grow the content to fit its children
        // Re-clamp: the content may have shrunk since the offset was set.
        scroll.Offset = scroll.Offset;
        var shift = -scroll.Offset;
        Shift(content, scroll.Horizontal ? shift : 0, scroll.Horizontal ? 0 : shift);
        foreach (var other in scroll.Children.Skip(1))
        {
            other.Bounds = other.Rect.Resolve(scroll.Bounds);
            Arrange(other);
        }
    }

    private static void Shift(View view, float dx, float dy)
    {
        var b = view.Bounds;
        view.Bounds = b with { X = b.X + dx, Y = b.Y + dy };
        foreach (var child in view.Children) Shift(child, dx, dy);
    }

    private static void ArrangeGroup(View container, LayoutGroup g)
    {
        var shown = container.Children.Where(c => c.IsShown).ToList();
        var box = container.Bounds;
        var innerWidth = box.Width - g.PaddingLeft - g.PaddingRight;
        var innerHeight = box.Height - g.PaddingTop - g.PaddingBottom;

        switch (g.Kind)
        {
            case LayoutKind.Vertical:
            {
                if (g.FitContent)
                {
                    var total = g.PaddingTop + g.PaddingBottom + shown.Sum(c => c.Rect.SizeDelta.Y) + g.Spacing * Math.Max(0, shown.Count - 1);
                    container.Bounds = box = box with { Height = total };
                }
                var y = box.Y + g.PaddingTop;
                foreach (var child in shown)
                {
                    var size = child.Rect.SizeDelta;
                    var width = g.StretchAcross ? innerWidth : size.X;
                    var x = box.X + g.PaddingLeft + (g.CenterAcross && !g.StretchAcross ? (innerWidth - width) / 2 : 0);
                    child.Bounds = new RectF(x, y, width, size.Y);
                    y += size.Y + g.Spacing;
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
}
