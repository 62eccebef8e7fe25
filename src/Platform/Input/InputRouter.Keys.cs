using Platform.Views;

namespace Platform.Input;

public sealed partial class InputRouter
{
    public void Character(char c) => Handle(() => host.Focus.Owner?.TypeCharacter(c));

    public void KeyDown(Key key) => Handle(() => RouteKey(key));

    private void RouteKey(Key key)
    {
        var focused = host.Focus.Owner;
        switch (key)
        {
            case Key.Back: if (!PressBackButton()) BackPressed = true; break;
            case Key.Backspace: focused?.TypeCharacter(InputField.BackspaceCharacter); break;
            case Key.Delete: focused?.DeleteForward(); break;
            case Key.Left when focused is not null: focused.CaretPosition--; break;
            case Key.Right when focused is not null: focused.CaretPosition++; break;
            case Key.Home when focused is not null: focused.CaretPosition = 0; break;
            case Key.End when focused is not null: focused.CaretPosition = focused.Text.Length; break;
            case Key.Tab: MoveFocus(+1); break;
            case Key.ShiftTab: MoveFocus(-1); break;
            case Key.Enter: PressMainButton(); break;
        }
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
