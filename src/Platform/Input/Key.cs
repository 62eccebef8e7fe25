namespace Platform.Input;

/// <summary>
/// The keys the app answers, as the window names them: the Shift forms move the caret while extending the
/// selection; SelectAll, Copy, Cut and Paste are the platform's shortcuts for them (Ctrl+A, C, X, V).
/// </summary>
public enum Key
{
    Back, Enter, Tab, ShiftTab, Backspace, Delete, Left, Right, Home, End,
    ShiftLeft, ShiftRight, ShiftHome, ShiftEnd, SelectAll, Copy, Cut, Paste,
}
