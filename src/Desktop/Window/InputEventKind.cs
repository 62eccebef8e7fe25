namespace Desktop.Window;

/// <summary>What an <see cref="InputEvent"/> is: a pointer move, the left button down or up, a turn of the wheel, the pointer leaving, a key, a character.</summary>
public enum InputEventKind { Move, Press, Release, Wheel, Leave, Key, Character }
