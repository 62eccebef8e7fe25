using System.Globalization;
using Desktop.Rendering;
using Platform.Hosting;
using Platform.Text;
using Platform.Views;

namespace Desktop.Tests.Layout;

/// <summary>
/// Looks at the screen as a player sees it and reports, for what is on show: texts cut or spilling out of their box,
/// texts that overlap another text or a control, controls smaller than a finger, texts below caption size, and texts
/// that do not stand out 4.5 : 1 from what they are drawn on. Views off the canvas, scrolled out of their list or
/// hidden under another panel are not on show.
/// </summary>
internal sealed class LayoutInspector
{
    public const float Finger = 88;

    /// <summary>The lobby's message panel passes over whatever is under it for a few seconds, and away from the focused field.</summary>
    private static readonly string[] Transient = ["ErrorPanel"];
    public const float SmallestText = 22;

    private readonly LabelLayoutCache text;
    private readonly string panel;
    private readonly Canvas canvas;
    private readonly List<Finding> findings = [];

    private LayoutInspector(View root, LabelLayoutCache text, string panel)
    {
        this.text = text;
        this.panel = panel;
        canvas = new Canvas(root, Transient);
    }

    /// <summary>The findings on the host's screen as it stands, laid out afresh.</summary>
    public static List<Finding> Inspect(AppHost host, string panel)
    {
        host.ResolveLayout(force: true);
        return Inspect(host.Screens.Current!.Root, host.Text, panel);
    }

    /// <summary>The findings on a laid-out tree, its texts laid out by <paramref name="text"/>.</summary>
    public static List<Finding> Inspect(View root, LabelLayoutCache text, string panel)
    {
        var inspector = new LayoutInspector(root, text, panel);
        inspector.Run();
        return inspector.findings;
    }

    private void Run()
    {
        var texts = new List<(View View, RectF Rect)>();
        foreach (var (view, order, clip, dimmed) in canvas.Texts)
        {
            if (view is Label label) texts.AddRange(CheckLabel(label, order, clip, dimmed));
            else CheckField((InputField)view, order, clip, dimmed);
        }
        CheckOverlaps(texts);
        foreach (var (view, order, clip) in canvas.Controls) CheckControl(view, order, clip);
    }

    /// <summary>Checks a label's drawn runs; returns the rectangles of those on show.</summary>
    private List<(View, RectF)> CheckLabel(Label label, int order, RectF clip, bool dimmed)
    {
        var shown = new List<(View, RectF)>();
        var block = text.Get(label);
        var box = label.Bounds;
        foreach (var run in block.Runs)
        {
            // A clear text carries a value for the code, not for the eye.
            if (string.IsNullOrWhiteSpace(run.Text) || run.Color.A < 0.05f) continue;
            var rect = new RectF(box.X + run.X, box.Y + run.Y, run.Width, run.Size);
            var seen = rect.Intersect(clip).Intersect(Canvas.Bounds);
            if (seen.Width <= 0 || seen.Height <= 0 || canvas.IsHidden(label, seen, order)) continue;
            shown.Add((label, seen));

            var name = Describe(label, run.Text);
            if (Outside(rect, box, 1)) Add(Finding.Clipped, name, $"text {Size(rect)} spills out of its box {Size(box)}");
            else if (Outside(rect, seen, 0.5f) && !Scrolls(label)) Add(Finding.Clipped, name, $"text {Size(rect)} is cut to {Size(seen)}");
            if (run.Size < SmallestText - 0.01f) Add(Finding.Small, name, $"drawn at {Number(run.Size)}");
            if (!dimmed) CheckContrast(name, run.Color, seen, order);
        }
        return shown;
    }

    private void CheckField(InputField field, int order, RectF clip, bool dimmed)
    {
        var seen = field.Bounds.Intersect(clip).Intersect(Canvas.Bounds);
        if (seen.Width <= 0 || seen.Height <= 0 || canvas.IsHidden(field, seen, order)) return;
        var name = Describe(field, field.Text.Length > 0 ? field.DisplayText : field.Placeholder);
        if (field.FontSize < SmallestText - 0.01f) Add(Finding.Small, name, $"drawn at {Number(field.FontSize)}");
        var middle = seen with { X = seen.X + 20, Width = Math.Max(1, seen.Width - 40) };
        // A field whose own text is clear shows its value through a label of its own, which is checked as one.
        if (!dimmed && field.Interactable && field.TextColor.A >= 0.05f) CheckContrast(name, field.TextColor, middle, order);
    }

    /// <summary>The worst contrast along the middle of the text against what is drawn under it.</summary>
    private void CheckContrast(string name, Color ink, RectF rect, int order)
    {
        var y = rect.Y + rect.Height / 2;
        var worst = float.MaxValue;
        Color under = default;
        foreach (var share in new[] { 0.1f, 0.5f, 0.9f })
        {
            var backdrop = canvas.BackdropAt(rect.X + rect.Width * share, y, order);
            var ratio = ColorMath.Contrast(ColorMath.Over(ink, backdrop), backdrop);
            if (ratio >= worst) continue;
            worst = ratio;
            under = backdrop;
        }
        if (worst < ColorMath.TextContrast - 0.005f)
            Add(Finding.Contrast, name, $"{Number(worst)} : 1 ({Hex(ink)} on {Hex(under)})");
    }

    private void CheckOverlaps(List<(View View, RectF Rect)> texts)
    {
        var reported = new HashSet<(View, View)>();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (ReferenceEquals(a.View, b.View) || !Canvas.Intersects(a.Rect, b.Rect)) continue;
                if (reported.Add((a.View, b.View))) Add(Finding.Overlap, Describe(a.View), "overlaps the text of " + Describe(b.View));
            }
        }
        foreach (var (view, order, _, _) in canvas.Texts)
        {
            foreach (var (other, rect) in texts.Where(t => ReferenceEquals(t.View, view)).SelectMany(t =>
                         canvas.Covering(view, t.Rect, order).Select(c => (c, t.Rect))))
            {
                if (reported.Add((view, other))) Add(Finding.Overlap, Describe(view), $"is covered by {Describe(other)} at {Size(rect)}");
            }
        }
    }

    private void CheckControl(View control, int order, RectF clip)
    {
        var box = control.Bounds;
        var seen = box.Intersect(clip).Intersect(Canvas.Bounds);
        if (seen.Width <= 0 || seen.Height <= 0 || canvas.IsHidden(control, seen, order)) return;
        if (box.Width < Finger - 0.5f || box.Height < Finger - 0.5f)
            Add(Finding.Touch, Describe(control), $"{Size(box)}, under {Number(Finger)} × {Number(Finger)}");
        foreach (var cover in canvas.Covering(control, seen, order).Where(c => c is not Button || !Canvas.IsWithin(control, c)))
            Add(Finding.Overlap, Describe(control), "is covered by " + Describe(cover));
    }

    /// <summary>A list clips what it scrolls: a text it cuts can be scrolled into view.</summary>
    private static bool Scrolls(View view)
    {
        for (var v = view.Parent; v is not null; v = v.Parent)
        {
            if (v is ScrollView { MaxOffset: > 0 }) return true;
        }
        return false;
    }

    private static bool Outside(RectF inner, RectF outer, float tolerance) =>
        inner.X < outer.X - tolerance || inner.Y < outer.Y - tolerance ||
        inner.Right > outer.Right + tolerance || inner.Bottom > outer.Bottom + tolerance;

    private void Add(string rule, string subject, string detail) => findings.Add(new Finding(panel, rule, subject, detail));

    /// <summary>The view's path of names from the panel it is on, and its text.</summary>
    private static string Describe(View view, string? text = null)
    {
        var names = new List<string>();
        for (var v = view; v is not null && names.Count < 4; v = v.Parent) names.Insert(0, v.Name);
        text ??= view is Label label ? label.Text : "";
        var shown = text.Length > 24 ? text[..24] + "…" : text;
        return string.Join("/", names) + (shown.Length > 0 ? $" \"{shown.Replace("\n", "\\n")}\"" : "");
    }

    private static string Size(RectF r) => $"{Number(r.Width)} × {Number(r.Height)} at ({Number(r.X)}, {Number(r.Y)})";

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Hex(Color c) =>
        $"#{(int)Math.Round(c.R * 255):X2}{(int)Math.Round(c.G * 255):X2}{(int)Math.Round(c.B * 255):X2}" +
        (c.A < 1 ? $"@{Number(c.A)}" : "");
}
