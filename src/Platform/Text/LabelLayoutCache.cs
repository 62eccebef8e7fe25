using System.Runtime.CompilerServices;
using Platform.Views;

namespace Platform.Text;

/// <summary>
/// Keeps each label's laid-out text until its text, style or box size changes, so scrolling a long list does not
/// measure every word again. Positions are relative to the box, so moving the box keeps the layout.
/// </summary>
public sealed class LabelLayoutCache(TextLayout layout)
{
    private readonly ConditionalWeakTable<Label, Entry> entries = new();

    public TextBlock Get(Label label)
    {
        var key = new Key(label.Lines, label.FontSize, label.Bold, label.Color, label.Bounds.Width, label.Bounds.Height,
            label.Alignment, label.Wrap);
        if (entries.TryGetValue(label, out var entry) && entry.Key == key) return entry.Block;
        var block = layout.Arrange(key.Lines, new TextStyle(key.Size, key.Bold, key.Color), key.Width, key.Height,
            key.Alignment, key.Wrap);
        entries.AddOrUpdate(label, new Entry(key, block));
        return block;
    }

    // The parsed lines are compared by reference: a label parses its text again only when the text changes.
    private readonly record struct Key(IReadOnlyList<RichLine> Lines, float Size, bool Bold, Color Color, float Width,
        float Height, TextAnchor Alignment, bool Wrap);

    private sealed record Entry(Key Key, TextBlock Block);
}
