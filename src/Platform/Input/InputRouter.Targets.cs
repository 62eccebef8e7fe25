using System.Numerics;
using Platform.Views;

namespace Platform.Input;

public sealed partial class InputRouter
{
    /// <summary>
    /// The view a press at <paramref name="point"/> reaches: the topmost view that takes input, walked up to its
    /// widget; a press on a list's background reaches the list, so it can be dragged.
    /// </summary>
    public View? HitTest(Vector2 point)
    {
        if (host.Screens.Current is not { } screen) return null;
        var hit = TopmostBlocking(screen.Root, point, clip: null);
        var widget = Ancestors(hit).FirstOrDefault(v => v is Button or Toggle or InputField);
        return widget ?? Ancestors(hit).OfType<ScrollView>().FirstOrDefault();
    }

    private static View? TopmostBlocking(View view, Vector2 point, RectF? clip)
    {
        if (!view.IsShown) return null;
        if (clip is { } c && !c.Contains(point.X, point.Y)) return null;
        var childClip = view is ScrollView ? (clip is { } outer ? outer.Intersect(view.Bounds) : view.Bounds) : clip;
        for (var i = view.ChildCount - 1; i >= 0; i--)
        {
            if (TopmostBlocking(view.GetChild(i), point, childClip) is { } found) return found;
        }
        return TakesTouch(view) && view.Bounds.Contains(point.X, point.Y) ? view : null;
    }

    /// <summary>Whether a touch on the view stops at it: a panel that blocks input, or anything drawn with a fill or picture.</summary>
    internal static bool TakesTouch(View view) => view.BlocksInput || view.Background.A > 0 || view.BackgroundPicture is not null;

    /// <summary>The shown view drawn last (so on top of the others) that <paramref name="match"/> accepts.</summary>
    private View? Topmost(Func<View, bool> match)
    {
        if (host.Screens.Current is not { } screen) return null;
        return LastDrawn(screen.Root, match);
    }

    /// <summary>The shown view under <paramref name="view"/> (itself included) drawn last that <paramref name="match"/> accepts.</summary>
    internal static View? LastDrawn(View? view, Func<View, bool> match)
    {
        if (view is null || !view.IsShown) return null;
        for (var i = view.ChildCount - 1; i >= 0; i--)
        {
            if (LastDrawn(view.GetChild(i), match) is { } found) return found;
        }
        return match(view) ? view : null;
    }

    /// <summary><paramref name="view"/> and the views around it, innermost first.</summary>
    internal static IEnumerable<View> Ancestors(View? view)
    {
        for (View? v = view; v is not null; v = v.Parent) yield return v;
    }
}
