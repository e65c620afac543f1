/*
 * Passes clipboard and text input calls straight to SDL, which holds their state.
 */
using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>The system's input methods and clipboard.</summary>
sealed unsafe class Typing(Window window) : ITextInput, IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The clipboard did not take the text: {SDL_GetError()}");
        }
    }

    public void Start(Rect caret)
    {
        // Turns drawn pixels from the bottom left into window units from the top left: with 2
        // pixels per unit, height 1000 and YMax 300, y is 350.
        float k = 1 / window.DrawingPixelsPerUnit;
        var area = new SDL_Rect
        {
            x = (int)(k * caret.x),
            y = (int)(k * (Screen.Height - caret.YMax)),
            w = (int)(k * caret.width),
            h = (int)(k * caret.height),
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        // Calling again while input is active only moves the area.
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void Stop() => SDL_StopTextInput(window.Handle);
}
