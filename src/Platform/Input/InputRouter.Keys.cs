using Platform.Views;

namespace Platform.Input;

public sealed partial class InputRouter
{
    public void Character(char c) => Handle(() =>
    {
        if (FocusInReach() is not { } field) return;
        Acting?.Invoke(field);
        field.TypeCharacter(c);
    });

    public void KeyDown(Key key) => Handle(() => RouteKey(key));

    /// <summary>
    /// Pastes <paramref name="text"/> into the focused field as a phone's paste does: key by key, so the field's
    /// filter, hooks and limit apply, and the first character it takes replaces the selection.
    /// </summary>
    public void Paste(string text) => Handle(() =>
    {
        if (FocusInReach() is not { } field) return;
        Acting?.Invoke(field);
        // Fields are one line, and the font has no glyphs beyond the first plane.
        foreach (var c in text)
        {
            if (!char.IsControl(c) && !char.IsSurrogate(c)) field.TypeCharacter(c);
        }
    });

    private void RouteKey(Key key)
    {
        if (FocusInReach() is { } field && IsEditing(key))
        {
            Acting?.Invoke(field);
            EditField(field, key);
            return;
        }
        switch (key)
        {
            case Key.Back: if (!PressBackButton()) BackPressed = true; break;
            case Key.Escape: if (!PressDismissButton()) EscapePressed = true; break;
            case Key.Tab: MoveFocus(+1); break;
            case Key.ShiftTab: MoveFocus(-1); break;
            case Key.Enter: PressMainButton(); break;
        }
    }

    private static bool IsEditing(Key key) => key is not (Key.Back or Key.Escape or Key.Enter or Key.Tab or Key.ShiftTab);

    /// <summary>The editing keys of the focused field.</summary>
    private void EditField(InputField field, Key key)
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
        }
    }

    /// <summary>Puts the selected text on the clipboard; a password or PIN is never copied.</summary>
    private bool CopySelection(InputField field)
    {
        if (!field.HasSelection || field.IsMasked) return false;
        host.Clipboard.SetText(field.SelectedText);
        return true;
    }

    /// <summary>Tab: the next field a finger could reach (a list scrolls to bring it into sight); fields under a panel are passed over.</summary>
    private void MoveFocus(int step)
    {
        if (host.Screens.Current is not { } screen) return;
        var fields = screen.Root.GetAll<InputField>().Where(f => f.Interactable && f.IsVisible).ToList();
        if (fields.Count == 0) return;
        var index = host.Focus.Owner is { } owner ? fields.IndexOf(owner) : -1;
        var start = index < 0 ? (step > 0 ? 0 : fields.Count - 1) : (index + step + fields.Count) % fields.Count;
        for (var tried = 0; tried < fields.Count; tried++)
        {
            var candidate = fields[(start + tried * step % fields.Count + fields.Count) % fields.Count];
            if (!CanReach(candidate)) continue;
            candidate.ActivateInputField();
            return;
        }
    }

    /// <summary>
    /// The focused field while a finger could still reach it (a list scrolls to bring it into sight, as a phone does
    /// for the field being typed in); a field under a panel or on a closed one loses the focus instead, so no key
    /// ever reaches what the player cannot see.
    /// </summary>
    private InputField? FocusInReach()
    {
        if (host.Focus.Owner is not { } field) return null;
        if (CanReach(field)) return field;
        host.Focus.Clear();
        return null;
    }

    private bool CanReach(View view)
    {
        try
        {
            TouchPoint.Find(host, view);
            return true;
        }
        catch (UnreachableViewException)
        {
            return false;
        }
    }

    /// <summary>
    /// Enter: in a field, the main button of the nearest panel around it that has one (even when that button is
    /// hidden for now, so Enter never falls through to a panel beneath); with no field focused, the main button of
    /// the topmost shown panel that has one, if a finger could press it there.
    /// </summary>
    private void PressMainButton()
    {
        if (FocusInReach() is { } focused)
        {
            if (Ancestors(focused).Select(v => v.MainButton).FirstOrDefault(b => b is not null) is { } own) Press(own);
            return;
        }
        if (Topmost(v => v.MainButton is not null)?.MainButton is { } main && TouchPoint.IsReachable(host, main)) Press(main);
    }

    /// <summary>
    /// Escape presses the close control of the topmost shown panel or popup whose control a finger could reach, so a
    /// side menu parked off the canvas is passed over; false when there is none.
    /// </summary>
    private bool PressDismissButton()
    {
        if (Topmost(v => DismissOf(v) is { } close && TouchPoint.IsReachable(host, close)) is not { } top) return false;
        Press(DismissOf(top)!);
        return true;
    }

    private static Button? DismissOf(View view) => view.DismissButton ?? view.BackButton;

    /// <summary>The back key presses the back button of the topmost shown panel that has one; false when none has.</summary>
    private bool PressBackButton()
    {
        if (Topmost(v => v.BackButton is not null)?.BackButton is not { } back) return false;
        if (TouchPoint.IsReachable(host, back)) Press(back);
        return true;
    }

    /// <summary>A button a key presses for the player.</summary>
    private void Press(Button button)
    {
        Acting?.Invoke(button);
        button.Press();
    }
}
