using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Where a refusal stays readable next to the form it concerns, once the timed message panel has let it go: a line on
/// a soft danger tint, hidden while it has nothing to say. <see cref="InlineRefusals"/> fills and clears it.
/// </summary>
internal sealed class RefusalLine : View
{
    private const float Padding = 12;

    private readonly Label words;

    /// <param name="scope">What the refusals shown here belong to (the line's parent when not given): a press there
    /// puts a refusal here, and any action there clears it.</param>
    public RefusalLine(string name, View? scope = null) : base(name)
    {
        Scope = scope;
        Layout = LayoutGroup.Vertical(0, Padding, fit: true);
        Background = Theme.DangerSoft;
        CornerRadius = Theme.Radius;
        // The service's words are shown as sent, tags and all.
        words = Add(new Label(name + "Text") { FontSize = Theme.CaptionSize, Color = Theme.Danger, Bold = true, RichText = false });
        words.Grows();
        Hide();
    }

    public View? Scope { get; }

    public string Text => words.Text;

    /// <summary>The height the line takes at <paramref name="width"/>, for a place outside a vertical list.</summary>
    public float HeightAt(float width) => words.Measure(width - 2 * Padding).Height + 2 * Padding;

    public void Say(string text)
    {
        words.Text = text;
        SetActive(text.Length > 0);
    }
}
