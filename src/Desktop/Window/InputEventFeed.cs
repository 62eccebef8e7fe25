using System.Numerics;
using Platform.Input;
using Platform.Views;

namespace Desktop.Window;

/// <summary>
/// Hands the window's input events to the host's input router in the order they happened, so a click whose press
/// and release fall within one frame is one tap. The left button is the finger; keys come already as the app's.
/// </summary>
public sealed class InputEventFeed(InputRouter input, Func<double> now)
{
    private readonly ClickCounter clicks = new();
    private Vector2 lastPoint = new(float.NaN, float.NaN);
    private int pressClicks = 1;

    /// <summary>The finger is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The view the finger went down on, for the pressed look.</summary>
    public View? PressedView { get; private set; }

    /// <param name="events">This frame's events, oldest first.</param>
    /// <param name="toCanvas">A window position in canvas units.</param>
    /// <returns>Whether any event reached the app.</returns>
    public bool Feed(IReadOnlyList<InputEvent> events, Func<Vector2, Vector2> toCanvas)
    {
        var any = false;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputEventKind.Move:
                    any |= MoveTo(toCanvas(e.Position));
                    break;
                case InputEventKind.Press:
                    Press(toCanvas(e.Position));
                    any = true;
                    break;
                case InputEventKind.Release when PointerHeld:
                    Release(toCanvas(e.Position));
                    any = true;
                    break;
                case InputEventKind.Wheel:
                    input.Wheel(toCanvas(e.Position), e.Amount);
                    any = true;
                    break;
                case InputEventKind.Leave when !PointerHeld:
                    // Off the canvas, where nothing is hovered.
                    any |= MoveTo(new Vector2(-1, -1));
                    break;
                case InputEventKind.Key:
                    input.KeyDown((Key)e.Code);
                    any = true;
                    break;
                case InputEventKind.Character:
                    // Fields hold UTF-16 text and the font has no glyphs beyond the first plane.
                    if (e.Code is > 0 and <= 0xFFFF && !char.IsSurrogate((char)e.Code)) input.Character((char)e.Code);
                    any = true;
                    break;
            }
        }
        return any;
    }

    private bool MoveTo(Vector2 point)
    {
        if (point == lastPoint) return false;
        lastPoint = point;
        input.PointerMove(point);
        return true;
    }

    private void Press(Vector2 point)
    {
        MoveTo(point);
        PointerHeld = true;
        PressedView = input.HitTest(point);
        pressClicks = clicks.Press(point, now());
        input.PointerDown(point);
    }

    private void Release(Vector2 point)
    {
        MoveTo(point);
        PointerHeld = false;
        PressedView = null;
        input.PointerUp(point, pressClicks);
    }
}
