using Client.Screens;
using Desktop.Rendering;
using Platform.Hosting;
using Platform.Views;

namespace Desktop.Tests.Layout;

/// <summary>
/// The screen as drawn, flattened: every fill in drawing order with the clip of its lists, and every label and
/// field with its place in that order, so what lies under a text and what covers it can be asked.
/// </summary>
internal sealed class Canvas
{
    public static readonly RectF Bounds = new(0, 0, AppHost.CanvasSize.X, AppHost.CanvasSize.Y);

    private readonly List<Layer> layers = [];
    private readonly IReadOnlyList<string> transient;

    /// <param name="root">The screen's root view.</param>
    /// <param name="transient">Names of the overlays that pass over a panel for a few seconds (the message panel).</param>
    public Canvas(View root, IReadOnlyList<string> transient)
    {
        this.transient = transient;
        Walk(root, Bounds, dimmed: false);
    }

    public IReadOnlyList<Layer> Layers => layers;

    /// <summary>
    /// Labels and fields in drawing order: how many layers lie under them (their own fill included), their clip, and
    /// whether a disabled control holds them.
    /// </summary>
    public List<(View View, int Order, RectF Clip, bool Dimmed)> Texts { get; } = [];

    /// <summary>Buttons, toggles and fields in drawing order, with how many layers lie under them and their clip.</summary>
    public List<(View View, int Order, RectF Clip)> Controls { get; } = [];

    /// <summary>The colour under the point just before layer <paramref name="order"/> is drawn.</summary>
    public Color BackdropAt(float x, float y, int order)
    {
        var color = Theme.Page;
        for (var i = 0; i < order && i < layers.Count; i++)
        {
            if (!layers[i].Covers(x, y)) continue;
            var top = layers[i].ColorAt(x, y);
            if (top.A > 0) color = ColorMath.Over(top, color);
        }
        return color;
    }

    /// <summary>
    /// Whether something drawn after <paramref name="order"/>, outside <paramref name="view"/>, hides the rectangle:
    /// a solid view over all of it, or a panel, drawer or scrim (as tall as the canvas) or a passing message over any
    /// part of it, which covers what lies beneath by design.
    /// </summary>
    public bool IsHidden(View view, RectF rect, int order) =>
        layers.Skip(order).Any(l => l.Hides && !IsWithin(l.View, view) && (l.Contains(rect) || CoversByDesign(l) && Overlaps(l, rect)));

    /// <summary>The solid views and the controls drawn after <paramref name="order"/> that cover part of the rectangle.</summary>
    public IEnumerable<View> Covering(View view, RectF rect, int order) =>
        layers.Skip(order)
            .Where(l => (l.Hides || l.View is Button) && !IsWithin(l.View, view) && !IsWithin(view, l.View) && !CoversByDesign(l)
                        && Overlaps(l, rect))
            .Select(l => l.View)
            .Distinct();

    /// <summary>A layer that lies over a panel's content on purpose: a panel, drawer or scrim, or the passing message.</summary>
    private bool CoversByDesign(Layer layer) =>
        layer.Box.Height >= Bounds.Height - 0.5f || transient.Any(name => Ancestors(layer.View).Any(v => v.Name == name));

    private static IEnumerable<View> Ancestors(View view)
    {
        for (var v = view; v is not null; v = v.Parent) yield return v;
    }

    private static bool Overlaps(Layer layer, RectF rect) => Intersects(layer.Box.Intersect(layer.Clip), rect);

    public static bool Intersects(RectF a, RectF b, float tolerance = 0.5f) =>
        a.Width > 0 && b.Width > 0 && a.X + tolerance < b.Right && b.X + tolerance < a.Right
        && a.Y + tolerance < b.Bottom && b.Y + tolerance < a.Bottom;

    public static bool IsWithin(View view, View ancestor)
    {
        for (var v = view; v is not null; v = v.Parent)
        {
            if (ReferenceEquals(v, ancestor)) return true;
        }
        return false;
    }

    private void Walk(View view, RectF clip, bool dimmed)
    {
        if (!view.IsShown) return;
        AddOwn(view, clip, dimmed);
        dimmed |= view is Button { Interactable: false } or Toggle { Interactable: false } or InputField { Interactable: false };
        var inner = view is ScrollView ? clip.Intersect(view.Bounds) : clip;
        foreach (var child in view.Children) Walk(child, inner, dimmed);
    }

    private void AddOwn(View view, RectF clip, bool dimmed)
    {
        if (view.BackgroundPicture is { } backdrop)
            layers.Add(new Layer(view, view.Bounds, clip, view.Background.A > 0 ? view.Background : Color.White, backdrop, false));
        else if (view.Background.A > 0)
            layers.Add(new Layer(view, view.Bounds, clip, view.Background, null, false));

        switch (view)
        {
            case Button button:
                var fill = button.Interactable ? button.Color : ColorMath.Disabled(button.Color, Backdrop(view));
                layers.Add(new Layer(view, view.Bounds, clip, fill, button.Picture, false));
                break;
            case ImageView image when image.Color.A > 0:
                layers.Add(new Layer(view, view.Bounds, clip, image.Color, image.Picture, image.PreserveAspect));
                break;
        }
        if (view is Button or Toggle or InputField) Controls.Add((view, layers.Count, clip));
        if (view is Label or InputField) Texts.Add((view, layers.Count, clip, dimmed));
    }

    private Color Backdrop(View view) => BackdropAt(view.Bounds.X + view.Bounds.Width / 2, view.Bounds.Y + view.Bounds.Height / 2, layers.Count);
}
