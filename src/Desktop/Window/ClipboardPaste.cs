using Platform.Input;

namespace Desktop.Window;

/// <summary>Pasting into the focused field, as a phone's paste does: key by key, so the field's filter, hooks and limit apply.</summary>
public static class ClipboardPaste
{
    public static void Into(InputRouter input, string text)
    {
        // Fields are one line, and the font has no glyphs beyond the first plane.
        foreach (var c in text)
        {
            if (!char.IsControl(c) && !char.IsSurrogate(c)) input.Character(c);
        }
    }
}
