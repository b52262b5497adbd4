/*
 * Carries out the engine's platform requests through SDL for one window, and passes speech on to
 * the voice, which it also disposes of. Boxes arrive in pixels, while SDL wants window units, so
 * Units converts them.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>The clipboard, cursors, text entry and speech, as the engine's controls ask for them.</summary>
internal sealed unsafe class SdlPlatform(GameWindow window, SystemVoice voice) : IPlatform, IDisposable
{
    // SDL frees them when it quits.
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void SetCursor(Cursor cursor) => SDL_SetCursor(cursor switch
    {
        Cursor.Hand => hand,
        Cursor.Text => beam,
        _ => SDL_GetDefaultCursor(),
    });

    /// <summary>
    /// A null box ends text entry. Otherwise the area is set before entry starts, so that an input
    /// method knows from the outset where the field is.
    /// </summary>
    public void SetTextEntry(SKRectI? box)
    {
        if (box is not { } pixels)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var area = new SDL_Rect { x = Units(pixels.Left), y = Units(pixels.Top), w = Units(pixels.Width), h = Units(pixels.Height) };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void Speak(string text, bool interrupt) => voice.Say(text, interrupt);

    public void Dispose() => voice.Dispose();

    /// <summary>
    /// At a density of 2, 301 pixels are 150 units: the cast drops the fraction.
    /// </summary>
    private int Units(int pixels) => (int)(pixels / window.Density);
}
