/*
 * Translates SDL key codes for WindowEvents without keeping any state: KeyOf gives the engine's
 * key for commands, and TextOf gives the character to type. One press may yield both, as the A key
 * does.
 */
using System.Text;
using SDL;
using static SDL.SDL_Keycode;

namespace Zembo.Desktop;

/// <summary>What SDL's keys mean to the engine.</summary>
internal static class Keyboard
{
    /// <summary>
    /// With one of these held a key is a command, so Ctrl+C types no "c". Right Alt is left out,
    /// since many layouts use it to type further characters.
    /// </summary>
    private const SDL_Keymod Shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI | SDL_Keymod.SDL_KMOD_LALT;

    /// <summary>
    /// Null means that the engine has no use for the key. The Command keys act as RightControl on
    /// macOS; on other systems the guard fails and they give null.
    /// </summary>
    public static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.RightControl,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_H => Key.H,
        SDLK_O => Key.O,
        SDLK_T => Key.T,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>The character that a key stands for, or null. It serves while text entry is off, which keeps input methods shut.</summary>
    public static string? TextOf(SDL_Keycode code, SDL_Keymod modifiers) => code switch
    {
        _ when (modifiers & Shortcut) != 0 => null,
        SDLK_KP_0 => "0",
        >= SDLK_KP_1 and <= SDLK_KP_9 => $"{code - SDLK_KP_1 + 1}",
        _ => Rune.TryCreate((uint)code, out var letter) && !Rune.IsControl(letter) ? letter.ToString() : null,
    };
}
