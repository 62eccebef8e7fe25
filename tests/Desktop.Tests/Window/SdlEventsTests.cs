/*
 * Checks SdlWindowBackend.Translate, which takes one SDL event, adds any input it means to the
 * given list and returns what happened to the window as flags. The events are built by hand, so no
 * window or display is needed. xUnit makes a new instance for each case, so the list starts empty
 * every time.
 */
using System.Numerics;
using Desktop.Sdl;
using Desktop.Window;
using Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Desktop.Tests.Window;

/// <summary>The window library's events as the loop's: every press and release kept, the wheel's sign, the back button.</summary>
public sealed class SdlEventsTests
{
    private readonly List<InputEvent> events = [];

    private static SDL_Event Button(SDL_EventType type, int button, float x, float y)
    {
        var e = new SDL_Event();
        // SDL_Event is a union whose members share the leading type field, so setting the button
        // member also sets the type of the whole event.
        e.button = new SDL_MouseButtonEvent { type = type, button = (byte)button, down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, x = x, y = y };
        return e;
    }

    private static SDL_Event Window(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.window = new SDL_WindowEvent { type = type };
        return e;
    }

    [Fact]
    public void A_press_and_release_read_in_one_go_both_reach_the_loop_in_order()
    {
        SDL_Event[] queue =
        [
            Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_LEFT, 10, 20),
            Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDL_BUTTON_LEFT, 10, 20),
            Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_RIGHT, 10, 20),
            Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_X1, 10, 20),
            Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDL_BUTTON_X1, 10, 20),
        ];
        foreach (var e in queue) SdlWindowBackend.Translate(e, events);

        // Five events give three: the left press and release stay as they are, the right press is
        // dropped, and the X1 press becomes the back key, whose release adds nothing.
        Assert.Equal(
            [
                new InputEvent(InputEventKind.Press, new Vector2(10, 20)),
                new InputEvent(InputEventKind.Release, new Vector2(10, 20)),
                new InputEvent(InputEventKind.Key, new Vector2(10, 20), (int)Key.Back),
            ],
            events);
    }

    [Theory]
    [InlineData(1f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, -1f)]
    [InlineData(-2f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, 2f)]
    [InlineData(1f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, 1f)]
    public void A_wheel_turned_away_scrolls_up(float y, SDL_MouseWheelDirection direction, float notchesDown)
    {
        // SDL counts a turn away from the user as positive, while the loop counts notches
        // downwards, so the sign is turned: 1 gives -1 and -2 gives 2. A flipped wheel reports the
        // opposite sign already, so its 1 stays 1.
        var e = new SDL_Event();
        e.wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = y, direction = direction, mouse_x = 5, mouse_y = 6 };

        SdlWindowBackend.Translate(e, events);

        Assert.Equal(new InputEvent(InputEventKind.Wheel, new Vector2(5, 6), Amount: notchesDown), Assert.Single(events));
    }

    /// <summary>
    /// One event can carry two flags, as gaining the focus does, and a restored window counts as
    /// exposed. A move yields None, so it asks nothing of the loop.
    /// </summary>
    public static TheoryData<SDL_EventType, WindowChanges> Changes => new()
    {
        { SDL_EventType.SDL_EVENT_WINDOW_EXPOSED, WindowChanges.Exposed },
        { SDL_EventType.SDL_EVENT_WINDOW_RESTORED, WindowChanges.Exposed },
        { SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, WindowChanges.Resized },
        { SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, WindowChanges.FocusGained | WindowChanges.Exposed },
        { SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, WindowChanges.CloseRequested },
        { SDL_EventType.SDL_EVENT_WINDOW_MOVED, WindowChanges.None },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_happens_to_the_window_comes_back_as_a_change(SDL_EventType type, WindowChanges expected)
    {
        Assert.Equal(expected, SdlWindowBackend.Translate(Window(type), events));
        // Window events come back only as the result and must leave no input behind.
        Assert.Empty(events);
    }
}
