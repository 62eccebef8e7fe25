using System.Numerics;

namespace Desktop.Window;

/// <summary>
/// One thing the window's user did, in the order it happened: a pointer move or left button (at the pointer's window
/// position), a turn of the wheel (<see cref="Amount"/> notches, towards the player positive), the pointer leaving the
/// window, a key of the app's (<see cref="Code"/> is a <see cref="Platform.Input.Key"/>), a typed character (its code point).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Code = 0, float Amount = 0);
