/*
 * Turns the window library's queued events into the app's own input events and window change
 * flags. TakeEvents drains the queue and hands each event to Translate, which appends input to the
 * caller's list and returns window changes as flags; Button and Characters do the same for mouse
 * buttons and typed text. Translate and its helpers are static and touch no window state, so their
 * result depends on the event alone, plus the platform's command key for key presses.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Window;
using Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Desktop.Sdl;

public sealed unsafe partial class SdlWindowBackend
{
    /// <summary>
    /// Appends to the list in queue order without clearing it, and ORs the flags, so a resize and a
    /// focus gain taken in one call are both reported.
    /// </summary>
    public WindowChanges TakeEvents(List<InputEvent> into)
    {
        var changes = WindowChanges.None;
        SDL_Event e;
        while (SDL_PollEvent(&e)) changes |= Translate(e, into);
        return changes;
    }

    /// <summary>One event of the library's queue as the loop's: input into <paramref name="into"/>, the rest as window changes.</summary>
    public static WindowChanges Translate(in SDL_Event e, List<InputEvent> into)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                into.Add(new InputEvent(InputEventKind.Move, new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Button(e.button, into);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = e.wheel;
                // A flipped wheel reports its values negated, so they are turned back first: a
                // flipped y of 1 becomes up = -1 and is sent as Amount 1. A purely sideways turn
                // has y = 0 and adds nothing.
                var up = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
                // The library counts a turn away from the player as positive; the app scrolls down for positive notches.
                if (up != 0) into.Add(new InputEvent(InputEventKind.Wheel, new Vector2(wheel.mouse_x, wheel.mouse_y), Amount: -up));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                into.Add(new InputEvent(InputEventKind.Leave));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // Keys that Map gives no meaning add nothing here; the characters they type arrive
                // separately as text input events.
                if (SdlKeys.Map(e.key.key, e.key.mod, e.key.repeat) is { } key) into.Add(new InputEvent(InputEventKind.Key, Code: (int)key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Characters(e.text.text, into);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                return WindowChanges.Exposed;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                return WindowChanges.Resized;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                // With no compositor a window brought to the front had parts of it covered before.
                return WindowChanges.FocusGained | WindowChanges.Exposed;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_QUIT:
                return WindowChanges.CloseRequested;
        }
        return WindowChanges.None;
    }

    private static void Button(in SDL_MouseButtonEvent button, List<InputEvent> into)
    {
        var at = new Vector2(button.x, button.y);
        switch (button.button)
        {
            case (byte)SDL_BUTTON_LEFT:
                into.Add(new InputEvent(button.down ? InputEventKind.Press : InputEventKind.Release, at));
                break;
            // The mouse's back button is the phone's back key, once per press.
            case (byte)SDL_BUTTON_X1 when button.down:
                into.Add(new InputEvent(InputEventKind.Key, at, (int)Key.Back));
                break;
        }
    }

    private static void Characters(byte* text, List<InputEvent> into)
    {
        if (text is null) return;
        // Goes by rune rather than char, so a character outside the basic plane, such as U+1F600,
        // becomes one event with Code 128512 instead of two surrogate halves.
        foreach (var rune in (Marshal.PtrToStringUTF8((nint)text) ?? "").EnumerateRunes())
            into.Add(new InputEvent(InputEventKind.Character, Code: rune.Value));
    }
}
