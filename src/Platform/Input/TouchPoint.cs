using System.Numerics;
using Platform.Hosting;
using Platform.Views;

namespace Platform.Input;

/// <summary>
/// Where a player's finger would land to reach a view, the one rule every driver of the app (tests, the script
/// runner, the Enter and back keys) keeps: a list is dragged until the view is in sight, then a point of the view
/// that no other view covers is picked. A view under a popup, hidden, or off the canvas cannot be reached.
/// </summary>
public static class TouchPoint
{
    // Points tried across the view, so a partly covered view is still reached through its free part.
    private const int Samples = 5;

    private static readonly RectF Canvas = new(0, 0, AppHost.CanvasSize.X, AppHost.CanvasSize.Y);

    /// <summary>A point whose press reaches <paramref name="target"/>.</summary>
    /// <exception cref="UnreachableViewException">No finger can reach it.</exception>
    public static Vector2 Find(AppHost host, View target)
    {
        host.ResolveLayout();
        if (!target.IsVisible) throw new UnreachableViewException(target, outOfSight: true, cover: null);
        ScrollIntoSight(host, target);
        if (TryFree(host, target) is { } point) return point;

        var sight = InSight(target);
        if (sight.Width <= 0 || sight.Height <= 0) throw new UnreachableViewException(target, outOfSight: true, cover: null);
        var centre = Centre(sight);
        var cover = host.Input.HitTest(centre) ?? TopmostAt(host.Screens.Current?.Root, centre);
        throw new UnreachableViewException(target, outOfSight: false, cover is null ? "nothing that takes a touch" : Describe(cover));
    }

    /// <summary>Whether a finger can reach <paramref name="target"/> where it stands now, without dragging any list.</summary>
    public static bool IsReachable(AppHost host, View target)
    {
        host.ResolveLayout();
        return target.IsVisible && TryFree(host, target) is not null;
    }

    private static Vector2? TryFree(AppHost host, View target)
    {
        var sight = InSight(target);
        if (sight.Width <= 0 || sight.Height <= 0) return null;
        var centre = Centre(sight);
        if (Reaches(host, centre, target)) return centre;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = new Vector2(sight.X + sight.Width * (column + 0.5f) / Samples, sight.Y + sight.Height * (row + 0.5f) / Samples);
                if (Reaches(host, point, target)) return point;
            }
        }
        return null;
    }

    private static Vector2 Centre(RectF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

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
    private static View? TopmostAt(View? root, Vector2 point) =>
        InputRouter.LastDrawn(root, view => InputRouter.TakesTouch(view) && view.Bounds.Contains(point.X, point.Y));

    private static string Describe(View view) => $"{ViewKind.Of(view)} '{view.Name}'";

    /// <summary>The views around <paramref name="view"/>, innermost first, not the view itself.</summary>
    private static IEnumerable<View> Ancestors(View view) => InputRouter.Ancestors(view.Parent);
}
