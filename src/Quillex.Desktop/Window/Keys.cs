/*
 * Translates SDL key codes and modifier flags for GameWindow.Handle. A key press goes through Of
 * and then Stroke, which adds the modifiers and the repeat flag; a release needs Of alone.
 */
using SDL;

namespace Quillex.Desktop.Window;

/// <summary>The system's key codes that the game tells apart, in the game's own terms.</summary>
internal static class Keys
{
    /// <summary>
    /// Null for a key not listed, and Handle then drops the event. Typed characters do not depend
    /// on this list, as they arrive by text input events. Both Enter keys give Key.Enter, so the
    /// loop cannot tell them apart.
    /// </summary>
    public static Key? Of(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>The command key is Control, and Command on a Mac.</summary>
    public static KeyStroke Stroke(Key key, SDL_Keymod modifiers, bool isRepeat) => new(
        key,
        Shift: (modifiers & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        Command: (modifiers & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0,
        IsRepeat: isRepeat);
}
