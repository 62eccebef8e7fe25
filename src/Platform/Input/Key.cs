namespace Platform.Input;

public enum Key { Back, Enter, Tab, ShiftTab, Backspace, Delete, Left, Right, Home, End }
