/*
 * Gives rendering tests a shared style, short helpers for placing views, and a way to draw a tree
 * and get the recorded calls back. At and Fill return the view they change, with its own type, so
 * they can be chained inside Add.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

/// <summary>Builds small trees placed by top-left corner and draws them onto a recording surface.</summary>
internal static class TreeFixture
{
    public static readonly Color Page = Color.Hex("#F3F1F8");
    public static readonly Color Indigo = Color.Hex("#3A1F8C");
    /// <summary>
    /// Differs from the other colours here, so a stroke in it can be recognised as the focus ring.
    /// </summary>
    public static readonly Color FocusRing = Color.Hex("#123456");

    public static readonly RenderStyle Style = new()
    {
        Canvas = Page, Letterbox = Color.Black, Focus = FocusRing, ControlEdge = Color.Hex("#57516B"),
        Placeholder = Color.Grey, ScrollThumb = Color.Grey,
    };

    public static T At<T>(this T view, float x, float y, float width, float height) where T : View
    {
        // The vertical axis points up, so (0, 1) is the parent's top-left corner. With both
        // anchors at one point SizeDelta is the full size, and y is negated below so that callers
        // count downwards.
        view.Rect.AnchorMin = view.Rect.AnchorMax = view.Rect.Pivot = new Vector2(0, 1);
        view.Rect.AnchoredPosition = new Vector2(x, -y);
        view.Rect.SizeDelta = new Vector2(width, height);
        return view;
    }

    public static T Fill<T>(this T view) where T : View
    {
        // Anchors at opposite corners stretch the view with its parent, and a zero SizeDelta
        // leaves no margin.
        view.Rect.AnchorMin = Vector2.Zero;
        view.Rect.AnchorMax = Vector2.One;
        view.Rect.SizeDelta = Vector2.Zero;
        return view;
    }

    public static View Root() => new View("Root") { Background = Page }.At(0, 0, 720, 1280);

    public static RecordingSurface Draw(View root, FrameState state = default)
    {
        // Layout must run before drawing, since it works out the bounds. It runs on each call, so
        // a tree changed between two draws is placed afresh.
        LayoutEngine.Resolve(root, new RectF(0, 0, 720, 1280));
        var surface = new RecordingSurface();
        new TreeRenderer(surface, Style).Draw(root, state);
        return surface;
    }
}
