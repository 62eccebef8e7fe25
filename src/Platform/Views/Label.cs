using Platform.Text;

namespace Platform.Views;

/// <summary>
/// A text. With <see cref="RichText"/> on (the default) the tags &lt;b&gt;, &lt;color=…&gt;, &lt;size=N&gt; /
/// &lt;size=Npx&gt; and &lt;br&gt; are rendered; the text itself keeps them as set. The label measures its text with
/// the window's font metrics: a wrapping label can take the height its text needs, and a single-line text too wide
/// for its box is cut by the layout and ends in an ellipsis.
/// </summary>
public partial class Label : View
{
    private string text = "";
    private Color color = Color.Black;
    private float fontSize = 28;
    private bool bold;
    private TextAnchor alignment = TextAnchor.MiddleLeft;
    private bool wrap = true;
    private bool richText = true;
    private bool heightFromText;
    private RichLine[]? parsed;

    public Label(string name = "", string text = "") : base(name)
    {
        this.text = text;
    }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            DropParse();
        }
    }

    public Color Color { get => color; set => SetField(ref color, value); }

    public float FontSize { get => fontSize; set => SetField(ref fontSize, value); }

    public bool Bold { get => bold; set => SetField(ref bold, value); }

    public TextAnchor Alignment { get => alignment; set => SetField(ref alignment, value); }

    /// <summary>Breaks lines at the box's width; off, each line stays whole and is cut with an ellipsis when too wide.</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            if (wrap == value) return;
            wrap = value;
            DropFit();
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            DropParse();
        }
    }

    /// <summary>In a vertical layout group, the label takes the height its text needs at the width the group gives it.</summary>
    public bool HeightFromText { get => heightFromText; set => SetField(ref heightFromText, value); }

    /// <summary>The text parsed once into lines of styled runs, as set.</summary>
    public IReadOnlyList<RichLine> SourceLines => parsed ??= richText ? Views.RichText.Parse(text) : Views.RichText.Plain(text);

    /// <summary>The lines drawn: <see cref="SourceLines"/>, or those the layout cut to the box with an ellipsis.</summary>
    public IReadOnlyList<RichLine> Lines => fitted ?? SourceLines;

    /// <summary>Whether the layout had to cut the text to fit its box.</summary>
    public bool IsTruncated => fitted is not null;

    private void DropParse()
    {
        parsed = null;
        measured = null;
        DropFit();
    }

    /// <summary>Forgets the lines cut to the box, so the next layout pass cuts them again.</summary>
    private void DropFit()
    {
        fitted = null;
        fittedFor = default;
        MarkChanged();
    }

    protected override View CreateCopy() => new Label(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var label = (Label)source;
        text = label.text;
        color = label.color;
        fontSize = label.fontSize;
        bold = label.bold;
        alignment = label.alignment;
        wrap = label.wrap;
        richText = label.richText;
        heightFromText = label.heightFromText;
    }
}
