namespace Desktop.Window;

public sealed partial class DesktopWindow
{
    private readonly List<InputEvent> events = [];
    private InputEventFeed? feed;
    private bool queued;

    private bool pointerHeld => feed?.PointerHeld ?? false;

    private Platform.Views.View? pressedView => feed?.PressedView;

    /// <summary>Hands the input since the last frame to the host, in the order it came; true when there was any.</summary>
    private bool FeedInput()
    {
        if (feed is null)
        {
            feed = new InputEventFeed(host.Input, () => host.Clock.Seconds);
            queued = GlfwInputHooks.TryInstall(host.Log);
        }
        events.Clear();
        if (queued) GlfwInputHooks.Drain(events);
        else PolledInput.Collect(events);
        var any = feed.Feed(events, p => CurrentLetterbox().ToCanvas(p));

        var wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel == 0) return any;
        // raylib counts up as positive; the host scrolls down for positive notches.
        host.Input.Wheel(CurrentLetterbox().ToCanvas(Raylib_cs.Raylib.GetMousePosition()), -wheel);
        return true;
    }
}
