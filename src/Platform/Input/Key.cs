namespace Platform.Input;

/// <summary>
/// The keys the app answers, as the window names them: Back is the phone's system back key, Escape the desktop's
/// close key; the Shift forms move the caret while extending the selection; SelectAll, Copy, Cut and Paste are the
/// platform's shortcuts for them (Ctrl+A, C, X, V).
/// </summary>
public enum Key
{
    Back, Escape, Enter, Tab, ShiftTab, Backspace, Delete, Left, Right, Home, End,
    ShiftLeft, ShiftRight, ShiftHome, ShiftEnd, SelectAll, Copy, Cut, Paste,
}
