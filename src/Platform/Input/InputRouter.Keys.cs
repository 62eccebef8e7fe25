using Platform.Views;

namespace Platform.Input;

public sealed partial class InputRouter
{
    public void Character(char c) => Handle(() => host.Focus.Owner?.TypeCharacter(c));

    public void KeyDown(Key key) => Handle(() => RouteKey(key));

    /// <summary>
    /// Pastes <paramref name="text"/> into the focused field as a phone's paste does: key by key, so the field's
    /// filter, hooks and limit apply, and the first character it takes replaces the selection.
    /// </summary>
    public void Paste(string text) => Handle(() =>
    {
        if (host.Focus.Owner is not { } field) return;
        // Fields are one line, and the font has no glyphs beyond the first plane.
        foreach (var c in text)
        {
            if (!char.IsControl(c) && !char.IsSurrogate(c)) field.TypeCharacter(c);
        }
    });

    private void RouteKey(Key key)
    {
        if (host.Focus.Owner is { } field && EditField(field, key)) return;
        switch (key)
        {
            case Key.Back: if (!PressBackButton()) BackPressed = true; break;
            case Key.Tab: MoveFocus(+1); break;
            case Key.ShiftTab: MoveFocus(-1); break;
            case Key.Enter: PressMainButton(); break;
        }
    }

    /// <summary>The editing keys of the focused field; false for a key that is not one of them.</summary>
    private bool EditField(InputField field, Key key)
    {
        switch (key)
        {
            case Key.Backspace: field.TypeCharacter(InputField.BackspaceCharacter); break;
            case Key.Delete: field.DeleteForward(); break;
            // Without Shift an arrow first collapses a selection onto the side it points to.
            case Key.Left: field.MoveCaret(field.HasSelection ? field.SelectionStart : field.CaretPosition - 1, extend: false); break;
            case Key.Right: field.MoveCaret(field.HasSelection ? field.SelectionEnd : field.CaretPosition + 1, extend: false); break;
            case Key.Home: field.MoveCaret(0, extend: false); break;
            case Key.End: field.MoveCaret(field.Text.Length, extend: false); break;
            case Key.ShiftLeft: field.MoveCaret(field.CaretPosition - 1, extend: true); break;
            case Key.ShiftRight: field.MoveCaret(field.CaretPosition + 1, extend: true); break;
            case Key.ShiftHome: field.MoveCaret(0, extend: true); break;
            case Key.ShiftEnd: field.MoveCaret(field.Text.Length, extend: true); break;
            case Key.SelectAll: field.SelectAll(); break;
            case Key.Copy: CopySelection(field); break;
            case Key.Cut:
                if (CopySelection(field)) field.DeleteSelection();
                break;
            case Key.Paste: Paste(host.Clipboard.GetText()); break;
            default: return false;
        }
        return true;
    }

    /// <summary>Puts the selected text on the clipboard; a password or PIN is never copied.</summary>
    private bool CopySelection(InputField field)
    {
        if (!field.HasSelection || field.IsMasked) return false;
        host.Clipboard.SetText(field.SelectedText);
        return true;
    }

    private void MoveFocus(int step)
    {
        if (host.Screens.Current is not { } screen) return;
        var fields = screen.Root.GetAll<InputField>().Where(f => f.Interactable).ToList();
        if (fields.Count == 0) return;
        var index = host.Focus.Owner is { } owner ? fields.IndexOf(owner) : -1;
        var next = index < 0 ? (step > 0 ? 0 : fields.Count - 1) : (index + step + fields.Count) % fields.Count;
        fields[next].ActivateInputField();
    }

    /// <summary>
    /// Enter: in a field, the main button of the nearest panel around it that has one (even when that button is
    /// hidden for now, so Enter never falls through to a panel beneath); with no field focused, the main button of
    /// the topmost shown panel that has one, if a finger could press it there.
    /// </summary>
    private void PressMainButton()
    {
        if (host.Focus.Owner is { IsVisible: true } focused)
        {
            Ancestors(focused).Select(v => v.MainButton).FirstOrDefault(b => b is not null)?.Press();
            return;
        }
        if (Topmost(v => v.MainButton is not null)?.MainButton is { } main && TouchPoint.IsReachable(host, main)) main.Press();
    }

    /// <summary>The back key presses the back button of the topmost shown panel that has one; false when none has.</summary>
    private bool PressBackButton()
    {
        if (Topmost(v => v.BackButton is not null)?.BackButton is not { } back) return false;
        if (TouchPoint.IsReachable(host, back)) back.Press();
        return true;
    }
}
