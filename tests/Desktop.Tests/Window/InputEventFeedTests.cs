/*
 * Feeds hand-made window events through an InputEventFeed into an AppHost and checks what the
 * views make of them. The constructor opens a screen built by Layout and steps one frame before it
 * creates the feed. That screen holds one button, whose clicks raise the taps counter, and one
 * text field. Positions are given in window points and doubled by ToCanvas, and the manual clock
 * lets a test set the time between clicks.
 */
using System.Numerics;
using Desktop.Window;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;
using Color = Platform.Views.Color;
using Key = Platform.Input.Key;

namespace Desktop.Tests.Window;

/// <summary>The window's queued events reach the app in order: a click within one frame is one tap, keys and characters keep their order.</summary>
public sealed class InputEventFeedTests
{
    private readonly ManualClock clock = new();
    private readonly AppHost host;
    private readonly InputEventFeed feed;
    private readonly InputField field = new("Field");
    private int taps;

    public InputEventFeedTests()
    {
        host = new AppHost(new HostServices(clock, new FakeTransport(), new MemorySettingsStore(), new RecordingLog(),
            new RecordingUrlOpener(), new MemoryClipboard()));
        host.Screens.Register(new Layout(this));
        host.Screens.Open("Main");
        new FrameDriver(host, clock).Step();
        feed = new InputEventFeed(host.Input, () => clock.Seconds);
    }

    // The window is the canvas at half size: window points are doubled into canvas units.
    private static Vector2 ToCanvas(Vector2 window) => window * 2;

    private static InputEvent Press(float x, float y) => new(InputEventKind.Press, new Vector2(x, y));

    private static InputEvent Release(float x, float y) => new(InputEventKind.Release, new Vector2(x, y));

    private static InputEvent KeyDown(Key key) => new(InputEventKind.Key, Code: (int)key);

    /// <summary>
    /// The character goes into the same slot as a key's number, so the event's kind tells the two
    /// apart.
    /// </summary>
    private static InputEvent Typed(char c) => new(InputEventKind.Character, default, c);

    [Fact]
    public void Quick_clicks_whose_press_and_release_share_a_frame_each_count_once()
    {
        for (var frame = 0; frame < 5; frame++)
        {
            feed.Feed([Press(180, 100), Release(180, 100)], ToCanvas);
            clock.Advance(1);
        }
        // Two full clicks in one batch must count as two: with the five single clicks before, that
        // makes 7.
        feed.Feed([Press(180, 100), Release(180, 100), Press(180, 100), Release(180, 100)], ToCanvas);

        Assert.Equal(7, taps);
        Assert.False(feed.PointerHeld);
    }

    [Fact]
    public void A_press_held_across_frames_shows_its_view_pressed_until_the_release()
    {
        feed.Feed([Press(180, 100)], ToCanvas);
        Assert.Equal(("Button", true), (feed.PressedView?.Name, feed.PointerHeld));

        // The move of one window point is two canvas units, which stays inside the button, so the
        // release still counts as a tap.
        feed.Feed([new InputEvent(InputEventKind.Move, new Vector2(181, 101)), Release(181, 101)], ToCanvas);
        Assert.Equal((1, false, null), (taps, feed.PointerHeld, feed.PressedView));
    }

    [Fact]
    public void Keys_and_characters_keep_their_order_within_a_frame()
    {
        field.ActivateInputField();
        // The backspace must remove the b before c arrives, which leaves "ac", and the last key
        // then selects the c. Were the characters handled before the keys, the text would end as
        // "ab".
        feed.Feed([Typed('a'), Typed('b'), KeyDown(Key.Backspace), Typed('c'), KeyDown(Key.ShiftLeft)], ToCanvas);

        Assert.Equal("ac", field.Text);
        Assert.Equal("c", field.SelectedText);
    }

    [Fact]
    public void A_double_click_in_a_field_selects_the_word_under_it()
    {
        field.Text = "one two";
        // Bounds is in canvas units, so it is halved to get window points. The field lies at 40,
        // 400 and is 640 wide, so the click at 336, 220 lands 8 canvas units inside its right edge
        // and picks the last word.
        var y = field.Bounds.Y / 2 + 20;
        var x = field.Bounds.Right / 2 - 4;

        feed.Feed([Press(x, y), Release(x, y)], ToCanvas);
        // The gap must be short enough for the two clicks to count as a double click.
        clock.Advance(0.2);
        feed.Feed([Press(x, y), Release(x, y)], ToCanvas);

        Assert.Equal("two", field.SelectedText);
    }

    [Fact]
    public void The_mouse_back_button_is_the_back_key_and_never_a_tap()
    {
        // The window turns the back button into the back key (see SdlEventsTests); the feed hands it on as a key.
        feed.Feed([new InputEvent(InputEventKind.Key, new Vector2(180, 100), (int)Key.Back)], ToCanvas);

        // The event's position is over the button, so a feed that took it for a press would show
        // in taps or PointerHeld.
        Assert.True(host.Input.BackPressed);
        Assert.Equal((0, false), (taps, feed.PointerHeld));
    }

    [Fact]
    public void Leaving_the_window_drops_the_hover()
    {
        feed.Feed([new InputEvent(InputEventKind.Move, new Vector2(180, 100))], ToCanvas);
        Assert.Equal("Button", host.Input.Hovered?.Name);

        Assert.True(feed.Feed([new InputEvent(InputEventKind.Leave)], ToCanvas));
        Assert.Null(host.Input.Hovered);
    }

    /// <summary>
    /// Takes the test itself, so that the button can raise its private counter and its field can be
    /// placed on the screen.
    /// </summary>
    private sealed class Layout(InputEventFeedTests test) : IScreenLayout
    {
        public string Name => "Main";

        public View Build(Screen screen)
        {
            var root = new View("Root") { Background = Color.White };
            // Anchors in opposite corners with no extra size stretch the root over the whole
            // parent.
            root.Rect.AnchorMin = Vector2.Zero;
            root.Rect.AnchorMax = Vector2.One;
            root.Rect.SizeDelta = Vector2.Zero;
            var button = root.Add(new Button("Button"));
            Place(button, 200, 100, 320, 200);
            button.OnClick(() => test.taps++);
            Place(root.Add(test.field), 40, 400, 640, 100);
            return root;
        }

        private static void Place(View view, float x, float y, float width, float height)
        {
            // Anchors and pivot all sit in the top left corner, and y is negated because anchored
            // positions grow upwards. The button thus spans 200 to 520 across and 100 to 300 down,
            // and a click at 180, 100 doubles to its centre, 360, 200.
            view.Rect.AnchorMin = view.Rect.AnchorMax = view.Rect.Pivot = new Vector2(0, 1);
            view.Rect.SizeDelta = new Vector2(width, height);
            view.Rect.AnchoredPosition = new Vector2(x, -y);
        }
    }
}
