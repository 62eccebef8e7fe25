using Platform.Input;
using SDL;

namespace Desktop.Sdl;

/// <summary>
/// The desktop's keys as the app's: Escape closes the topmost popup or panel, Alt+← and the browser-back key are the
/// phone's back key (as is the mouse's back button, see the events), Enter presses
/// the panel's main button, Shift extends a selection, and the platform's command key (Ctrl, or Cmd on macOS) with A,
/// C, X and V selects, copies, cuts and pastes, as does Shift+Insert for paste. Held down, only the editing and
/// moving keys repeat.
/// </summary>
public static class SdlKeys
{
    public static Key? Map(SDL_Keycode key, SDL_Keymod modifiers, bool repeat) => Map(key, modifiers, repeat, OperatingSystem.IsMacOS());

    public static Key? Map(SDL_Keycode key, SDL_Keymod modifiers, bool repeat, bool mac)
    {
        var shift = (modifiers & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var alt = (modifiers & SDL_Keymod.SDL_KMOD_ALT) != 0;
        var command = (modifiers & (mac ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        if (key == SDL_Keycode.SDLK_LEFT && alt) return repeat ? null : Key.Back;
        Key? moving = key switch
        {
            SDL_Keycode.SDLK_TAB => shift ? Key.ShiftTab : Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => shift ? Key.ShiftLeft : Key.Left,
            SDL_Keycode.SDLK_RIGHT => shift ? Key.ShiftRight : Key.Right,
            SDL_Keycode.SDLK_HOME => shift ? Key.ShiftHome : Key.Home,
            SDL_Keycode.SDLK_END => shift ? Key.ShiftEnd : Key.End,
            _ => null,
        };
        if (moving is not null) return moving;
        if (repeat) return null;
        return key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_AC_BACK => Key.Back,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            SDL_Keycode.SDLK_INSERT when shift => Key.Paste,
            _ => null,
        };
    }
}
