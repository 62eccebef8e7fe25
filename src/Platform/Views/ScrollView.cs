namespace Platform.Views;

/// <summary>
/// A clipping viewport over its first child, the <see cref="Content"/>, scrolled by the wheel and by dragging. The
/// content is laid out at the top (or left) of the viewport and moved by <see cref="Offset"/>.
/// </summary>
public class ScrollView : View
{
    private float offset;

    public ScrollView(string name = "", View? content = null) : this(name, withContent: true, content) { }

    private ScrollView(string name, bool withContent, View? content) : base(name)
    {
        BlocksInput = true;
        if (withContent) Add(content ?? new View(name + "Content"));
    }

    public View Content => Children[0];

    public bool Horizontal { get; set; }

    /// <summary>How far the content is scrolled, in canvas units, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => offset;
        set => SetField(ref offset, Math.Clamp(value, 0, MaxOffset));
    }

    public float MaxOffset
    {
        get
        {
            var extent = Horizontal ? Content.Bounds.Width - Bounds.Width : Content.Bounds.Height - Bounds.Height;
            return Math.Max(0, extent);
        }
    }

    public void ScrollBy(float delta) => Offset = offset + delta;

    // Clone adds the copied content as the first child.
    protected override View CreateCopy() => new ScrollView(Name, withContent: false, null);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        Horizontal = ((ScrollView)source).Horizontal;
    }
}
