using Platform.Views;

namespace Desktop.Rendering;

/// <summary>What the drawing of one frame depends on besides the tree: the time, the focus and the pointer.</summary>
/// <param name="Now">The host clock's seconds; the caret blinks on it.</param>
/// <param name="Focused">The field that holds the keyboard focus.</param>
/// <param name="Hovered">The view a press at the pointer would reach.</param>
/// <param name="Pressed">The view the held pointer went down on, while it is held.</param>
public readonly record struct FrameState(double Now, InputField? Focused, View? Hovered, View? Pressed)
{
    /// <summary>
    /// The state as the player can see it: a field whose panel was closed may keep the focus, but its caret and
    /// focus ring are nowhere on screen, so they neither draw nor call for a frame.
    /// </summary>
    public static FrameState Seen(double now, InputField? focused, View? hovered, View? pressed) =>
        new(now, focused is { IsVisible: true } ? focused : null, hovered, pressed);
}
