using System.Numerics;
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    private readonly List<InputEvent> events = [];
    private InputEventFeed? feed;

    private bool pointerHeld => feed?.PointerHeld ?? false;

    private View? pressedView => feed?.PressedView;

    /// <summary>Hands the input since the last frame to the host, in the order it came; true when there was any.</summary>
    private bool FeedInput()
    {
        feed ??= new InputEventFeed(host.Input, () => host.Clock.Seconds);
        events.Clear();
        var changes = backend.TakeEvents(events);
        if (changes.HasFlag(WindowChanges.CloseRequested)) closeRequested = true;
        if (changes.HasFlag(WindowChanges.Resized)) paintAll = true;
        unshown |= changes & (WindowChanges.Exposed | WindowChanges.Resized);
        var letterbox = CurrentLetterbox();
        var density = backend.PixelDensity;
        return feed.Feed(events, p => letterbox.ToCanvas(p * density));
    }

    /// <summary>Typing follows the focused field, and the pointer's shape what it points at.</summary>
    private void FollowFocusAndPointer()
    {
        var field = host.Focus.Owner is { IsVisible: true, Interactable: true } focused ? focused : null;
        backend.SetTextInput(field is null ? null : OnWindow(field.Bounds));
        backend.SetCursor(host.Input.Hovered switch
        {
            InputField { Interactable: true } => PointerShape.Text,
            Button { Interactable: true } or Toggle { Interactable: true } => PointerShape.Hand,
            _ => PointerShape.Arrow,
        });
    }

    /// <summary>Where a canvas point is in the window's own coordinates (those of its pointer events).</summary>
    public Vector2 ToWindow(Vector2 canvasPoint)
    {
        var letterbox = CurrentLetterbox();
        var pixels = new Vector2(letterbox.Destination.X, letterbox.Destination.Y) + canvasPoint * letterbox.Scale;
        return pixels / backend.PixelDensity;
    }

    private PixelBox OnWindow(RectF box)
    {
        var letterbox = CurrentLetterbox();
        var (x, y) = (letterbox.Destination.X + box.X * letterbox.Scale, letterbox.Destination.Y + box.Y * letterbox.Scale);
        return new PixelBox((int)x, (int)y, (int)(box.Width * letterbox.Scale), (int)(box.Height * letterbox.Scale));
    }
}
