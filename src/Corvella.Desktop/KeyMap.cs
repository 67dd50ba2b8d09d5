/*
 * Translates SDL key codes into the engine's Key values through one stateless switch. SdlInput
 * calls it for key presses and releases alike, so both ends of a keystroke get the same Key.
 */
using Corvella.Engine.Input;
using SDL;

namespace Corvella.Desktop;

/// <summary>SDL's key codes for the keys the game listens to.</summary>
static class KeyMap
{
    /// <summary>
    /// Both Enter keys give Key.Enter, so callers cannot tell the keypad's from the main one. A
    /// code with no arm falls through to Key.Other: B and D both come out as Other and look the
    /// same to the engine. A key the game must tell apart needs its own arm here.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LCTRL => Key.LeftCtrl,
        SDL_Keycode.SDLK_RCTRL => Key.RightCtrl,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F3 => Key.F3,
        SDL_Keycode.SDLK_F4 => Key.F4,
        SDL_Keycode.SDLK_F5 => Key.F5,
        SDL_Keycode.SDLK_F6 => Key.F6,
        SDL_Keycode.SDLK_F7 => Key.F7,
        SDL_Keycode.SDLK_F8 => Key.F8,
        SDL_Keycode.SDLK_F9 => Key.F9,
        SDL_Keycode.SDLK_F10 => Key.F10,
        SDL_Keycode.SDLK_F11 => Key.F11,
        SDL_Keycode.SDLK_F12 => Key.F12,
        _ => Key.Other,
    };
}
