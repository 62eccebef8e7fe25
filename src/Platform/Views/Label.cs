namespace Platform.Views;

/// <summary>
/// A text. With <see cref="RichText"/> on (the default) the tags &lt;b&gt;, &lt;color=…&gt;, &lt;size=N&gt; /
/// &lt;size=Npx&gt; and &lt;br&gt; are rendered; the text itself keeps them as set.
/// </summary>
public class Label : View
{
    private string text = "";
    private Color color = Color.Black;
    private float fontSize = 28;
    private bool bold;
    private RichLine[]? runs;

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
            runs = null;
            ChangeTracker.Touch();
        }
    }

    public Color Color { get => color; set => SetField(ref color, value); }

    public float FontSize { get => fontSize; set => SetField(ref fontSize, value); }

    public bool Bold { get => bold; set => SetField(ref bold, value); }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>The text parsed once into lines of styled runs, for measuring and drawing alike.</summary>
    public IReadOnlyList<RichLine> Lines => runs ??= RichText ? Views.RichText.Parse(text) : Views.RichText.Plain(text);

    protected override View CreateCopy() => new Label(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var label = (Label)source;
        text = label.text;
        color = label.color;
        fontSize = label.fontSize;
        bold = label.bold;
        Alignment = label.Alignment;
        Wrap = label.Wrap;
        RichText = label.RichText;
    }
}
