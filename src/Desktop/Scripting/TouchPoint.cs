using System.Numerics;
using Platform.Hosting;
using Platform.Views;

namespace Desktop.Scripting;

/// <summary>
/// Where a player's finger would land to reach a view: a list is dragged until the view is in sight, then a point of
/// the view that no other view covers is picked. A view under a popup, or off the canvas, cannot be reached.
/// </summary>
public static class TouchPoint
{
    // Points tried across the view, so a partly covered view is still reached through its free part.
    private const int Samples = 5;

    private static readonly RectF Canvas = new(0, 0, AppHost.CanvasSize.X, AppHost.CanvasSize.Y);

    /// <summary>A point whose press reaches <paramref name="target"/>, or the reason there is none.</summary>
    public static Vector2 Find(AppHost host, View target, string path)
    {
        host.ResolveLayout();
        ScrollIntoSight(host, target);

        var sight = InSight(target);
        if (sight.Width <= 0 || sight.Height <= 0)
            throw new ScriptFailure($"expected '{path}' to be on screen to reach it, got it out of sight");

        var centre = new Vector2(sight.X + sight.Width / 2, sight.Y + sight.Height / 2);
        if (Reaches(host, centre, target)) return centre;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = new Vector2(sight.X + sight.Width * (column + 0.5f) / Samples, sight.Y + sight.Height * (row + 0.5f) / Samples);
                if (Reaches(host, point, target)) return point;
            }
        }
        var cover = host.Input.HitTest(centre) ?? TopmostAt(host.Screens.Current?.Root, centre);
        var what = cover is null ? "nothing that takes a touch" : $"{ViewLookup.KindOf(cover)} '{cover.Name}'";
        throw new ScriptFailure($"expected '{path}' to be reachable by a touch, got it covered by {what}");
    }

    private static bool Reaches(AppHost host, Vector2 point, View target) => ReferenceEquals(host.Input.HitTest(point), target);

    /// <summary>Drags each list around the view, innermost first, until the view's middle is in its viewport.</summary>
    private static void ScrollIntoSight(AppHost host, View target)
    {
        foreach (var scroll in Ancestors(target).OfType<ScrollView>())
        {
            var viewport = scroll.Bounds;
            var bounds = target.Bounds;
            var (start, end, viewStart, viewEnd) = scroll.Horizontal
                ? (bounds.X, bounds.Right, viewport.X, viewport.Right)
                : (bounds.Y, bounds.Bottom, viewport.Y, viewport.Bottom);
            if (start >= viewStart && end <= viewEnd) continue;
            scroll.ScrollBy((start + end) / 2 - (viewStart + viewEnd) / 2);
            host.ResolveLayout();
        }
    }

    /// <summary>The part of the view that its lists and the canvas do not clip away.</summary>
    private static RectF InSight(View target)
    {
        var sight = target.Bounds.Intersect(Canvas);
        foreach (var scroll in Ancestors(target).OfType<ScrollView>()) sight = sight.Intersect(scroll.Bounds);
        return sight;
    }

    /// <summary>The topmost view drawn at the point that swallows a touch, to name what covers a view.</summary>
    private static View? TopmostAt(View? view, Vector2 point)
    {
        if (view is null || !view.IsShown) return null;
        for (var i = view.ChildCount - 1; i >= 0; i--)
        {
            if (TopmostAt(view.GetChild(i), point) is { } found) return found;
        }
        var takesTouch = view.BlocksInput || view.Background.A > 0 || view.BackgroundPicture is not null;
        return takesTouch && view.Bounds.Contains(point.X, point.Y) ? view : null;
    }

    private static IEnumerable<View> Ancestors(View view)
    {
        for (var v = view.Parent; v is not null; v = v.Parent) yield return v;
    }
}
