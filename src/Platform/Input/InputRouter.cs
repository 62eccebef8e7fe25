using System.Numerics;
using Platform.Hosting;
using Platform.Views;

namespace Platform.Input;

/// <summary>
/// Turns raw input (pointer in canvas units, wheel, keys, characters) into widget actions: taps press the topmost
/// interactive view, drags and the wheel scroll, characters go to the focused field, Tab moves the focus, Enter
/// presses the panel's main button, and the back key is kept for the frame's controllers to see.
/// </summary>
public sealed class InputRouter(AppHost host)
{
    // Movement beyond this turns a press into a drag (canvas units).
    private const float DragThreshold = 12;

    private View? pressed;
    private ScrollView? dragging;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>True in the frame in which the system back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The view that a press at the pointer would act on, for hover feedback.</summary>
    public View? Hovered { get; private set; }

    public void PointerDown(Vector2 point)
    {
        host.ResolveLayout();
        pressed = HitTest(point);
        dragging = null;
        pressPoint = lastPoint = point;
    }

    public void PointerMove(Vector2 point)
    {
        host.ResolveLayout();
        Hovered = HitTest(point);
        if (pressed is null) return;
        if (dragging is null && Vector2.Distance(point, pressPoint) > DragThreshold)
            dragging = Ancestors(pressed).OfType<ScrollView>().FirstOrDefault();
        if (dragging is not null)
        {
            var delta = lastPoint - point;
            dragging.ScrollBy(dragging.Horizontal ? delta.X : delta.Y);
        }
        lastPoint = point;
    }

    public void PointerUp(Vector2 point) => Release(point);

    /// <summary>Ends a press; true when it was a tap that a widget took.</summary>
    private bool Release(Vector2 point)
    {
        host.ResolveLayout();
        var target = pressed;
        var wasDrag = dragging is not null;
        pressed = null;
        dragging = null;
        if (target is null || wasDrag) return false;
        if (!ReferenceEquals(HitTest(point), target)) return false;
        var taken = false;
        Handle(() => taken = Activate(target));
        return taken;
    }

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
        return Release(point);
    }

    public void Character(char c) => Handle(() => host.Focus.Owner?.TypeCharacter(c));

    public void KeyDown(Key key) => Handle(() => RouteKey(key));

    // Handlers run inside the guard, so a fault in one is logged and the app goes on.
    private void Handle(Action action) => host.Guard("an input handler", action);

    private void RouteKey(Key key)
    {
        var focused = host.Focus.Owner;
        switch (key)
        {
            case Key.Back: BackPressed = true; break;
            case Key.Backspace: focused?.TypeCharacter(InputField.BackspaceCharacter); break;
            case Key.Delete: focused?.DeleteForward(); break;
            case Key.Left when focused is not null: focused.CaretPosition--; break;
            case Key.Right when focused is not null: focused.CaretPosition++; break;
            case Key.Home when focused is not null: focused.CaretPosition = 0; break;
            case Key.End when focused is not null: focused.CaretPosition = focused.Text.Length; break;
            case Key.Tab: MoveFocus(+1); break;
            case Key.ShiftTab: MoveFocus(-1); break;
            case Key.Enter: PressMainButton(); break;
        }
    }

    internal void EndFrame() => BackPressed = false;

    private bool Activate(View target)
    {
        switch (target)
        {
            case Button button: return button.Press();
            case Toggle toggle: return toggle.Press();
            case InputField field when field.Interactable:
                field.ActivateInputField();
                return true;
            default:
                host.Focus.Clear();
                return false;
        }
    }

    private void MoveFocus(int step)
    {
        if (host.Screens.Current is not { } screen) return;
        var fields = screen.Root.GetAll<InputField>().Where(f => f.Interactable).ToList();
        if (fields.Count == 0) return;
        var index = host.Focus.Owner is { } owner ? fields.IndexOf(owner) : -1;
        var next = index < 0 ? (step > 0 ? 0 : fields.Count - 1) : (index + step + fields.Count) % fields.Count;
        fields[next].ActivateInputField();
    }

    private void PressMainButton()
    {
        if (host.Focus.Owner is not { } focused) return;
        var button = Ancestors(focused).Select(v => v.MainButton).FirstOrDefault(b => b is not null);
        button?.Press();
    }

    private static IEnumerable<View> Ancestors(View? view)
    {
        for (View? v = view; v is not null; v = v.Parent) yield return v;
    }

    /// <summary>
    /// The view a press at <paramref name="point"/> reaches: the topmost view that takes input, walked up to its
    /// widget; a press on a list's background reaches the list, so it can be dragged.
    /// </summary>
    public View? HitTest(Vector2 point)
    {
        if (host.Screens.Current is not { } screen) return null;
        var hit = TopmostBlocking(screen.Root, point, clip: null);
        var widget = Ancestors(hit).FirstOrDefault(v => v is Button or Toggle or InputField);
        return widget ?? Ancestors(hit).OfType<ScrollView>().FirstOrDefault();
    }

    private static View? TopmostBlocking(View view, Vector2 point, RectF? clip)
    {
        if (!view.IsShown) return null;
        if (clip is { } c && !c.Contains(point.X, point.Y)) return null;
        var childClip = view is ScrollView ? (clip is { } outer ? outer.Intersect(view.Bounds) : view.Bounds) : clip;
        for (var i = view.ChildCount - 1; i >= 0; i--)
        {
            if (TopmostBlocking(view.GetChild(i), point, childClip) is { } found) return found;
        }
        var takesInput = view.BlocksInput || view.Background.A > 0 || view.BackgroundPicture is not null;
        return takesInput && view.Bounds.Contains(point.X, point.Y) ? view : null;
    }
}
