using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Which app key a desktop key press is: Escape closes the topmost popup or panel, Alt+Left (like the mouse's back
/// button) is the phone's back key, Enter presses the panel's main button, Shift extends a selection, and the
/// platform's command key (Ctrl, or Cmd on macOS) with A, C, X and V selects, copies, cuts and pastes, as does
/// Shift+Insert for paste. Held down, only the editing and moving keys repeat.
/// </summary>
public static class KeyMap
{
    // The thumb button a browser goes back with: the window library's fourth button (raylib's "side" button).
    private const int MouseBackButton = 3;

    public static Key? Map(int code, KeyModifiers modifiers, bool repeat)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var command = modifiers.HasFlag(OperatingSystem.IsMacOS() ? KeyModifiers.Super : KeyModifiers.Control);
        if ((KeyboardKey)code == KeyboardKey.Left && modifiers.HasFlag(KeyModifiers.Alt)) return repeat ? null : Key.Back;
        Key? moving = (KeyboardKey)code switch
        {
            KeyboardKey.Tab => shift ? Key.ShiftTab : Key.Tab,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Left => shift ? Key.ShiftLeft : Key.Left,
            KeyboardKey.Right => shift ? Key.ShiftRight : Key.Right,
            KeyboardKey.Home => shift ? Key.ShiftHome : Key.Home,
            KeyboardKey.End => shift ? Key.ShiftEnd : Key.End,
            _ => null,
        };
        if (moving is not null) return moving;
        if (repeat) return null;
        return (KeyboardKey)code switch
        {
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.A when command => Key.SelectAll,
            KeyboardKey.C when command => Key.Copy,
            KeyboardKey.X when command => Key.Cut,
            KeyboardKey.V when command => Key.Paste,
            KeyboardKey.Insert when shift => Key.Paste,
            _ => null,
        };
    }

    /// <summary>The app key a mouse button stands for: the back button is the phone's back key; the others none.</summary>
    public static Key? MapButton(int button) => button == MouseBackButton ? Key.Back : null;
}
