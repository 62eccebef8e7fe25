using Platform.Views;

namespace Platform.Input;

/// <summary>
/// Where a field's text sits in its box, shared by the window's drawing and by taps that place the caret, so a tap
/// lands where the text is drawn: the padding inside the box, and how far a long text is slid left to keep the
/// caret in view. The slide is kept on the field and moves only when the caret would leave the box.
/// </summary>
public static class FieldGeometry
{
    /// <summary>Inner horizontal padding of the text.</summary>
    public const float Padding = 20;

    /// <summary>Room kept free right of the caret at the end of a long text.</summary>
    public const float CaretRoom = 3;

    /// <summary>Width of a text at a size, as the app measures it.</summary>
    public delegate float Measure(string text, float size);

    /// <summary>The box the text is drawn in (the field less its padding).</summary>
    public static RectF Inner(InputField field)
    {
        var box = field.Bounds;
        var padding = Math.Min(Padding, box.Width / 4);
        return new RectF(box.X + padding, box.Y, Math.Max(0, box.Width - 2 * padding), box.Height);
    }

    /// <summary>
    /// The slide for the field as it stands: 0 unless it has the focus; else the last slide, moved just enough to
    /// keep the caret inside and no further than the text's end needs.
    /// </summary>
    public static float Scroll(InputField field, bool focused, Measure measure)
    {
        if (!focused) return field.TextScroll = 0;
        var text = field.DisplayText;
        var width = Inner(field).Width;
        var caretX = OffsetOf(field, field.CaretPosition, measure);
        var scroll = field.TextScroll;
        if (caretX - scroll > width - CaretRoom) scroll = caretX - width + CaretRoom;
        if (caretX < scroll) scroll = caretX;
        var widest = Math.Max(0, measure(text, field.FontSize) - width + CaretRoom);
        return field.TextScroll = Math.Clamp(scroll, 0, widest);
    }

    /// <summary>Distance from the text's start to a caret before character <paramref name="index"/>.</summary>
    public static float OffsetOf(InputField field, int index, Measure measure)
    {
        var text = field.DisplayText;
        var at = Math.Clamp(index, 0, text.Length);
        return at == 0 ? 0 : measure(text[..at], field.FontSize);
    }

    /// <summary>The caret position nearest to canvas x <paramref name="x"/>, with the slide the field is drawn at.</summary>
    public static int IndexAt(InputField field, float x, bool focused, Measure measure)
    {
        var local = x - Inner(field).X + Scroll(field, focused, measure);
        var text = field.DisplayText;
        var (before, beforeX) = (0, 0f);
        for (var i = 1; i <= text.Length; i++)
        {
            // A pair of surrogates is one character: the caret never stands between them.
            if (i < text.Length && char.IsLowSurrogate(text[i])) continue;
            var offset = measure(text[..i], field.FontSize);
            if (local < (beforeX + offset) / 2) return before;
            (before, beforeX) = (i, offset);
        }
        return text.Length;
    }
}
