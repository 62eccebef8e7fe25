namespace Platform.Views;

public partial class InputField
{
    public int SelectionStart => Math.Min(anchor, caret);

    public int SelectionEnd => Math.Max(anchor, caret);

    public int SelectionLength => SelectionEnd - SelectionStart;

    public bool HasSelection => anchor != caret;

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Moves the caret; with <paramref name="extend"/> the selection grows or shrinks from its anchor, else it is dropped.</summary>
    public void MoveCaret(int position, bool extend)
    {
        var moved = Math.Clamp(position, 0, text.Length);
        var newAnchor = extend ? anchor : moved;
        if (moved == caret && newAnchor == anchor) return;
        caret = moved;
        anchor = newAnchor;
        CaretEpoch = Screen?.Host.Clock.Seconds ?? 0;
        MarkChanged();
    }

    /// <summary>Selects the whole text, the caret at its end.</summary>
    public void SelectAll()
    {
        MoveCaret(0, extend: false);
        MoveCaret(text.Length, extend: true);
    }

    /// <summary>
    /// Selects the word at <paramref name="index"/> (a run of letters and digits, or of blanks, or one other
    /// character); a masked field hides its words, so there the whole text is selected.
    /// </summary>
    public void SelectWord(int index)
    {
        if (text.Length == 0) return;
        if (IsMasked)
        {
            SelectAll();
            return;
        }
        // A press just past the last letter belongs to the last word.
        var at = Math.Clamp(index, 0, text.Length - 1);
        var kind = Kind(text[at]);
        var start = at;
        var end = at + 1;
        if (kind != WordKind.Other)
        {
            while (start > 0 && Kind(text[start - 1]) == kind) start--;
            while (end < text.Length && Kind(text[end]) == kind) end++;
        }
        MoveCaret(start, extend: false);
        MoveCaret(end, extend: true);
    }

    private enum WordKind { Word, Blank, Other }

    private static WordKind Kind(char c) =>
        char.IsLetterOrDigit(c) || c == '_' ? WordKind.Word : char.IsWhiteSpace(c) ? WordKind.Blank : WordKind.Other;
}
