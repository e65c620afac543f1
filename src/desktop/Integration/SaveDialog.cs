/*
 * Show hands SDL a handle to the two callbacks, and OnClosed turns it back into them when the
 * dialog ends. The handle keeps them from being collected while only native code refers to them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>The desktop's own dialog for saving a file.</summary>
sealed unsafe class SaveDialog(Window window) : ISaveDialog
{
    public void Show(string suggestedPath, Action<string?> closed, Action unavailable)
    {
        var answers = GCHandle.Alloc(new Answers(closed, unavailable));
        SDL_ShowSaveFileDialog(&OnClosed, GCHandle.ToIntPtr(answers), window.Handle, null, 0, suggestedPath);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answers = (Answers)handle.Target!;
        // SDL answers once per dialog, so the handle is freed here, before either callback can
        // throw.
        handle.Free();
        // A null list means that the dialog failed; a list whose first entry is null means that
        // the user cancelled.
        if (files is null)
            answers.Unavailable();
        else
            answers.Closed(Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path ? path : null);
    }

    sealed record Answers(Action<string?> Closed, Action Unavailable);
}
