using System.Numerics;
using Platform.Input;
using Platform.Views;
using Raylib_cs;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private bool pointerHeld;
    private View? pressedView;

    /// <summary>Hands the input polled since the last frame to the host; true when there was any.</summary>
    private bool FeedInput()
    {
        var input = host.Input;
        var any = false;
        var point = CurrentLetterbox().ToCanvas(Raylib.GetMousePosition());
        if (point != lastPointer)
        {
            lastPointer = point;
            input.PointerMove(point);
            any = true;
        }
        // The mouse stands in for a finger: the left button is the touch.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointerHeld = true;
            pressedView = input.HitTest(point);
            input.PointerDown(point);
            any = true;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && pointerHeld)
        {
            pointerHeld = false;
            pressedView = null;
            input.PointerUp(point);
            any = true;
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(point, -wheel); // raylib counts up as positive; the host scrolls down for positive notches
            any = true;
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // Fields hold UTF-16 text and the font has no glyphs beyond the first plane.
            if (codepoint is > 0 and <= 0xFFFF && !char.IsSurrogate((char)codepoint)) input.Character((char)codepoint);
            any = true;
        }
        if (PastePressed() && host.Focus.Owner is not null)
        {
            input.KeyDown(Key.Paste);
            any = true;
        }
        return FeedKeys(input) || any;
    }

    private static bool PastePressed()
    {
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return (control && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert));
    }

    private static bool FeedKeys(InputRouter input)
    {
        var any = false;
        void Send(bool happened, Key key)
        {
            if (!happened) return;
            input.KeyDown(key);
            any = true;
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        Send(Repeating(KeyboardKey.Tab), shift ? Key.ShiftTab : Key.Tab);
        Send(Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter), Key.Enter);
        Send(Raylib.IsKeyPressed(KeyboardKey.Escape), Key.Back);
        Send(Repeating(KeyboardKey.Backspace), Key.Backspace);
        Send(Repeating(KeyboardKey.Delete), Key.Delete);
        Send(Repeating(KeyboardKey.Left), Key.Left);
        Send(Repeating(KeyboardKey.Right), Key.Right);
        Send(Raylib.IsKeyPressed(KeyboardKey.Home), Key.Home);
        Send(Raylib.IsKeyPressed(KeyboardKey.End), Key.End);
        return any;
    }

    private static bool Repeating(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
