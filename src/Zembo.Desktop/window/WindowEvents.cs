/*
 * Empties SDL's event queue and turns each event into a call on the host or its input. Pump takes
 * the events in order and gives each to Handle, which leaves key presses to Press. Pointer
 * positions are converted from window units to pixels on the way.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Zembo.Desktop;

/// <summary>Hands the window system's events to the host.</summary>
internal sealed unsafe class WindowEvents(Host host, GameWindow window)
{
    /// <summary>Returns true when the window has lost its pixels and must be shown again whole.</summary>
    public bool Pump()
    {
        var exposed = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Gathered over the whole queue, so a later event cannot undo an earlier exposure. A
            // restored window counts here and is also handled below, where it ends the pause.
            exposed |= next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED;
            Handle(next);
        }

        return exposed;
    }

    private void Handle(in SDL_Event happened)
    {
        var input = host.Input;
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Only minimizing pauses; being restored or maximized both resume.
                host.SetPaused(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocused(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeft();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(Pixel(happened.motion.x, happened.motion.y));
                break;
            // Other buttons fail the guard and match no later case, so they are ignored.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerPressed(Pixel(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerReleased(Pixel(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.WheelTurned(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // The repeat flag is not looked at, so a held key arrives here again and again.
            case SDL_EVENT_KEY_DOWN:
                Press(happened.key);
                break;
            // Keys that the engine does not know are dropped.
            case SDL_EVENT_KEY_UP when Keyboard.KeyOf(happened.key.key) is { } key:
                input.KeyReleased(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TextTyped(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.TextComposed(happened.edit.GetText() ?? "");
                break;
        }
    }

    private void Press(in SDL_KeyboardEvent press)
    {
        // Looked up with the modifiers, so that on a US layout Shift+1 gives "!" as text. The
        // command further down uses the event's own key instead.
        var symbol = SDL_GetKeyFromScancode(press.scancode, press.mod, false);

        // Before the key itself, which may give a field the focus that this character was not meant for.
        if (!SDL_TextInputActive(window.Handle) && Keyboard.TextOf(symbol, press.mod) is { } text)
            host.Input.TextTyped(text);
        if (Keyboard.KeyOf(press.key) is { } key)
            host.Input.KeyPressed(key);
    }

    /// <summary>
    /// At a density of 2, the point (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.Density;
}
