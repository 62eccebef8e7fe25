using System.Numerics;
using Platform.Hosting;
using Platform.Views;

namespace Platform.Input;

/// <summary>
/// Turns raw input (pointer in canvas units, wheel, keys, characters) into widget actions: taps press the topmost
/// interactive view, drags and the wheel scroll, characters go to the focused field, Tab moves the focus, Enter
/// presses the panel's main button, the back key presses the panel's back button and Escape the topmost panel's close
/// control, each else kept for the frame's controllers to see. Every handler runs inside the host's guard.
/// </summary>
public sealed partial class InputRouter(AppHost host)
{
    // Movement beyond this turns a press into a drag (canvas units).
    private const float DragThreshold = 12;

    private View? pressed;
    private ScrollView? dragging;
    private InputField? selecting;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>True in the frame in which the system back key went down and no panel took it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>True in the frame in which Escape went down and no panel or popup took it.</summary>
    public bool EscapePressed { get; private set; }

    /// <summary>
    /// Raised as a player acts on a view, just before the action takes effect: a tap on a widget, a character, an
    /// editing key or a paste reaching the focused field, a button pressed by Enter, the back key or Escape.
    /// </summary>
    public event Action<View>? Acting;

    /// <summary>The view that a press at the pointer would act on, for hover feedback.</summary>
    public View? Hovered { get; private set; }

    public void PointerDown(Vector2 point)
    {
        host.ResolveLayout();
        pressed = HitTest(point);
        dragging = null;
        selecting = null;
        pressPoint = lastPoint = point;
    }

    public void PointerMove(Vector2 point)
    {
        host.ResolveLayout();
        Hovered = HitTest(point);
        if (pressed is null) return;
        if (selecting is not null)
        {
            Handle(() => selecting.MoveCaret(IndexAt(selecting, point), extend: true));
            return;
        }
        if (dragging is null && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            // Sideways across a field selects its text, as a mouse does on a desktop; up or down drags its list.
            if (pressed is InputField { Interactable: true } field && Math.Abs(point.X - pressPoint.X) >= Math.Abs(point.Y - pressPoint.Y))
            {
                StartSelecting(field, point);
                return;
            }
            dragging = Ancestors(pressed).OfType<ScrollView>().FirstOrDefault();
        }
        if (dragging is not null)
        {
            var delta = lastPoint - point;
            dragging.ScrollBy(dragging.Horizontal ? delta.X : delta.Y);
        }
        lastPoint = point;
    }

    /// <summary>
    /// Ends a press; a tap (no drag, released over the view it began on) acts on that view. <paramref name="clicks"/>
    /// counts quick repeated taps at one place, as the window's pointer reports them: a second one in a field selects a word.
    /// </summary>
    public void PointerUp(Vector2 point, int clicks = 1) => Release(point, clicks);

    /// <summary>Scrolls the scroll view under the pointer; positive <paramref name="notches"/> scroll down.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        host.ResolveLayout();
        var under = HitTest(point);
        if (under is null) return;
        var scroll = Ancestors(under).OfType<ScrollView>().FirstOrDefault();
        scroll?.ScrollBy(notches * 80);
    }

    /// <summary>
    /// A finger down and up on <paramref name="view"/> where a player could reach it (<see cref="TouchPoint"/>);
    /// true when the view took the tap (a non-interactable button does not).
    /// </summary>
    /// <exception cref="UnreachableViewException">No finger can reach the view.</exception>
    public bool Tap(View view)
    {
        var point = TouchPoint.Find(host, view);
        PointerDown(point);
        return Release(point, 1);
    }

    internal void EndFrame()
    {
        BackPressed = false;
        EscapePressed = false;
        // A field whose panel closed keeps no focus, so nothing typed later goes to it and its caret stops.
        if (host.Focus.Owner is { IsVisible: false }) host.Focus.Clear();
    }

    /// <summary>A drag that began on a field: the field takes the focus with the caret where the press was, and the selection runs to the pointer.</summary>
    private void StartSelecting(InputField field, Vector2 point)
    {
        selecting = field;
        Handle(() =>
        {
            Acting?.Invoke(field);
            var anchor = IndexAt(field, pressPoint);
            field.Select();
            field.CaretPosition = anchor;
            field.MoveCaret(IndexAt(field, point), extend: true);
        });
    }

    private int IndexAt(InputField field, Vector2 point) =>
        FieldGeometry.IndexAt(field, point.X, field.IsFocused, (text, size) => host.TextMetrics.Width(text, size, false));

    /// <summary>A tap in a field focuses it with the caret where the tap landed on the drawn text; a double tap selects a word.</summary>
    private void PlaceCaret(InputField field, Vector2 point, int clicks)
    {
        var index = IndexAt(field, point);
        field.Select();
        if (clicks >= 2) field.SelectWord(index);
        else field.CaretPosition = index;
    }

    // Handlers run inside the guard, so a fault in one is logged and the app goes on.
    private void Handle(Action action) => host.Guard("an input handler", action);

    /// <summary>Ends a press; true when it was a tap that a widget took.</summary>
    private bool Release(Vector2 point, int clicks)
    {
        host.ResolveLayout();
        var target = pressed;
        var wasDrag = dragging is not null || selecting is not null;
        pressed = null;
        dragging = null;
        selecting = null;
        if (target is null || wasDrag) return false;
        if (!ReferenceEquals(HitTest(point), target)) return false;
        var taken = false;
        Handle(() => taken = Activate(target, point, clicks));
        return taken;
    }

    private bool Activate(View target, Vector2 point, int clicks)
    {
        if (target is Button or Toggle or InputField) Acting?.Invoke(target);
        switch (target)
        {
            case Button button: return button.Press();
            case Toggle toggle: return toggle.Press();
            case InputField field when field.Interactable:
                PlaceCaret(field, point, clicks);
                return true;
            default:
                host.Focus.Clear();
                return false;
        }
    }
}
