/*
 * Appends one frame's input to the caller's list in a fixed order: move, button events, key
 * presses, key repeats, then characters. Events share the position read at the start, and only key
 * events carry modifiers.
 */
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The fallback where the window library's callbacks cannot be set: raylib's state once a frame, turned into the
/// same events. A press and release within one frame are lost here; keys and characters come from raylib's queues.
/// </summary>
internal static class PolledInput
{
    /// <summary>
    /// Raylib's key queue holds first presses only, so a held key reports repeats only if listed
    /// here.
    /// </summary>
    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Tab, KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right];

    /// <summary>
    /// Call once a frame: it drains the key and character queues, so a second call would find them
    /// empty yet add the move and button events again.
    /// </summary>
    public static void Collect(List<InputEvent> into)
    {
        var position = Raylib.GetMousePosition();
        into.Add(new InputEvent(InputEventKind.Move, position));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) into.Add(new InputEvent(InputEventKind.Press, position, (int)MouseButton.Left));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) into.Add(new InputEvent(InputEventKind.Release, position, (int)MouseButton.Left));
        if (Raylib.IsMouseButtonPressed(MouseButton.Side)) into.Add(new InputEvent(InputEventKind.Press, position, (int)MouseButton.Side));

        // Read once, so keys queued this frame share the modifiers held now, not those held at
        // each press.
        var modifiers = Modifiers();
        // Zero means the queue is empty; looping until then keeps several presses from one frame,
        // in order.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            into.Add(new InputEvent(InputEventKind.Key, position, key, modifiers));
        foreach (var key in Repeating.Where(k => Raylib.IsKeyPressedRepeat(k)))
            into.Add(new InputEvent(InputEventKind.KeyRepeat, position, (int)key, modifiers));
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            into.Add(new InputEvent(InputEventKind.Character, position, codepoint));
    }

    private static KeyModifiers Modifiers()
    {
        // Either side's key is enough, so right Shift with left Control gives Shift | Control.
        static bool Down(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);
        var modifiers = KeyModifiers.None;
        if (Down(KeyboardKey.LeftShift, KeyboardKey.RightShift)) modifiers |= KeyModifiers.Shift;
        if (Down(KeyboardKey.LeftControl, KeyboardKey.RightControl)) modifiers |= KeyModifiers.Control;
        if (Down(KeyboardKey.LeftAlt, KeyboardKey.RightAlt)) modifiers |= KeyModifiers.Alt;
        if (Down(KeyboardKey.LeftSuper, KeyboardKey.RightSuper)) modifiers |= KeyModifiers.Super;
        return modifiers;
    }
}
