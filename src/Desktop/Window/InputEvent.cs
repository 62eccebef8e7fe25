using System.Numerics;

namespace Desktop.Window;

public enum InputEventKind { Move, Press, Release, Key, KeyRepeat, Character }

/// <summary>
/// One thing the window's user did, in the order it happened: a pointer move or button (at the pointer's window
/// position), a key going down or repeating (its key code and the held modifiers), a typed character (its code point).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Code = 0, KeyModifiers Modifiers = KeyModifiers.None);

/// <summary>The modifier keys held with a key, as the window library reports them.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4, Super = 8 }
