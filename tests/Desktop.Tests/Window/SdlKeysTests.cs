/*
 * Checks the translation of an SDL key code and its modifiers into the app's own Key value. A row
 * of the table is one call of SdlKeys.Map, with flags for key repeat and for macOS, and a null
 * result means the press yields no key. The theory runs once per row, so a wrong combination is
 * reported by itself.
 */
using Desktop.Sdl;
using Platform.Input;
using SDL;

namespace Desktop.Tests.Window;

public sealed class SdlKeysTests
{
    /// <summary>
    /// The modifiers are the left-hand variants; the rows do not exercise the right-hand ones.
    /// </summary>
    private const SDL_Keymod None = SDL_Keymod.SDL_KMOD_NONE;
    private const SDL_Keymod Shift = SDL_Keymod.SDL_KMOD_LSHIFT;
    private const SDL_Keymod Ctrl = SDL_Keymod.SDL_KMOD_LCTRL;
    private const SDL_Keymod Alt = SDL_Keymod.SDL_KMOD_LALT;
    private const SDL_Keymod Cmd = SDL_Keymod.SDL_KMOD_LGUI;

    /// <summary>
    /// Columns are key, modifiers, repeat, mac and expected key. Rows that differ in one column pin
    /// one rule: Left with Alt is Back on the first press but null on a repeat, whereas Tab with
    /// Shift still maps when repeated.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, bool, bool, Key?> Keys => new()
    {
        { SDL_Keycode.SDLK_ESCAPE, None, false, false, Key.Escape },
        { SDL_Keycode.SDLK_AC_BACK, None, false, false, Key.Back },
        { SDL_Keycode.SDLK_LEFT, Alt, false, false, Key.Back },
        { SDL_Keycode.SDLK_LEFT, Alt, true, false, null },
        { SDL_Keycode.SDLK_LEFT, None, false, false, Key.Left },
        { SDL_Keycode.SDLK_KP_ENTER, None, false, false, Key.Enter },
        { SDL_Keycode.SDLK_RETURN, None, true, false, null },
        { SDL_Keycode.SDLK_TAB, Shift, true, false, Key.ShiftTab },
        { SDL_Keycode.SDLK_HOME, Shift, false, false, Key.ShiftHome },
        { SDL_Keycode.SDLK_RIGHT, Shift | Ctrl, true, false, Key.ShiftRight },
        { SDL_Keycode.SDLK_A, Ctrl, false, false, Key.SelectAll },
        { SDL_Keycode.SDLK_C, Ctrl, false, false, Key.Copy },
        { SDL_Keycode.SDLK_X, Ctrl, false, false, Key.Cut },
        { SDL_Keycode.SDLK_V, Ctrl, false, false, Key.Paste },
        { SDL_Keycode.SDLK_INSERT, Shift, false, false, Key.Paste },
        { SDL_Keycode.SDLK_V, None, false, false, null },
        { SDL_Keycode.SDLK_A, Ctrl, true, false, null },
        // On macOS the command key takes Ctrl's place, and Ctrl does nothing.
        { SDL_Keycode.SDLK_V, Cmd, false, true, Key.Paste },
        { SDL_Keycode.SDLK_V, Ctrl, false, true, null },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Desktop_keys_become_the_apps_keys(SDL_Keycode key, SDL_Keymod modifiers, bool repeat, bool mac, Key? expected) =>
        Assert.Equal(expected, SdlKeys.Map(key, modifiers, repeat, mac));
}
