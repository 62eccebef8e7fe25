namespace Platform.Views;

public partial class InputField
{
    /// <summary>
    /// One typed character, as the keyboard delivers it: through the filter, the hooks and the limit. Over a
    /// selection, a character the filter takes first deletes the selection as a backspace would.
    /// </summary>
    public void TypeCharacter(char c)
    {
        if (!interactable) return;
        if (c == BackspaceCharacter)
        {
            if (HasSelection) DeleteSelection();
            else if (RunHooks(c) == BackspaceCharacter && caret > 0) Edit(text.Remove(caret - 1, 1), caret - 1);
            return;
        }
        if (char.IsControl(c) || !Accepts(c, WithoutSelection(), SelectionStart)) return;
        if (HasSelection && !DeleteSelection()) return;
        var result = RunHooks(c);
        if (result == '\0' || char.IsControl(result)) return;
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return;
        Edit(text.Insert(caret, result.ToString()), caret + 1);
    }

    /// <summary>The Delete key: the selection, else the character after the caret.</summary>
    public void DeleteForward()
    {
        if (!interactable) return;
        if (HasSelection) DeleteSelection();
        else if (caret < text.Length) Edit(text.Remove(caret, 1), caret);
    }

    /// <summary>
    /// Removes the selected text in one change, after asking the hooks as for a backspace at the selection's end;
    /// false when a hook refused it.
    /// </summary>
    public bool DeleteSelection()
    {
        if (!interactable || !HasSelection) return false;
        var (start, end, kept) = (SelectionStart, SelectionEnd, (caret, anchor));
        caret = anchor = end;
        if (RunHooks(BackspaceCharacter) != BackspaceCharacter)
        {
            (caret, anchor) = kept;
            return false;
        }
        Edit(text.Remove(start, end - start), start);
        return true;
    }

    private string WithoutSelection() => HasSelection ? text.Remove(SelectionStart, SelectionLength) : text;

    private char RunHooks(char c)
    {
        foreach (var hook in hooks.ToList())
        {
            c = hook(text, caret, c);
            if (c == '\0') return c;
        }
        return c;
    }

    private bool Accepts(char c, string before, int at) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !before.Contains('-')),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !before.Contains('-'))
                                          || (c == '.' && !before.Contains('.')),
        InputContentType.Pin => char.IsAsciiDigit(c),
        _ => true,
    };

    private void Replace(string value)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        Edit(value, value.Length);
    }

    private void Edit(string value, int newCaret)
    {
        var changed = value != text;
        text = value;
        caret = anchor = Math.Clamp(newCaret, 0, text.Length);
        CaretEpoch = Screen?.Host.Clock.Seconds ?? 0;
        MarkChanged();
        if (!changed) return;
        foreach (var handler in valueChanged.ToList()) handler(text);
    }
}
