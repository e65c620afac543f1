using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>The system's own pointers: an arrow, a hand and a text cursor, each made the first time it is shown.</summary>
sealed unsafe class SystemPointer : ISystemPointer, IDisposable
{
    readonly SDL_Cursor*[] made = new SDL_Cursor*[3];

    public void Show(PointerShape shape)
    {
        ref var cursor = ref made[(int)shape];
        if (cursor is null)
            cursor = SDL_CreateSystemCursor(shape switch
            {
                PointerShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                PointerShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        // A system without that pointer keeps the one it shows.
        if (cursor is not null)
            SDL_SetCursor(cursor);
    }

    public void Dispose()
    {
        foreach (var cursor in made)
        {
            if (cursor is not null)
                SDL_DestroyCursor(cursor);
        }
    }
}
