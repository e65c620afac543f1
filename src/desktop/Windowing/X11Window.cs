using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>What an X11 desktop needs to be told about the main window beyond what SDL tells it.</summary>
static unsafe partial class X11Window
{
    const string Library = "libX11.so.6";

    /// <summary>Marks the window as a main window rather than one that belongs to another.</summary>
    /// <remarks>
    /// SDL makes every window on X11 transient for the root window, and some desktops then take it for a dialog and
    /// leave it out of their task bar. Call it before the window is first shown.
    /// </remarks>
    public static void MakeMain(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return;
        try
        {
            _ = DeleteProperty(display, (nuint)handle, InternAtom(display, "WM_TRANSIENT_FOR", onlyIfExists: false));
            _ = Flush(display);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("The X11 library could not be reached, so the window stays marked as belonging to the desktop.");
        }
    }

    [ProcessWide("Xlib has one handler of a lost display for the process")]
    static Action? displayLost;

    /// <summary>
    /// Has the loss of the display (its server ended or the connection broke) call that before the process ends, where
    /// Xlib would end it at once with a line of its own.
    /// </summary>
    public static void OnDisplayLost(Action save)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        displayLost = save;
        try
        {
            _ = SetIOErrorHandler(&DisplayLost);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("The X11 library could not be reached, so a lost display ends the app without saving.");
        }
    }

    // Xlib ends the process when the handler returns, so it ends the process itself, once it has saved.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int DisplayLost(nint display)
    {
        try
        {
            displayLost?.Invoke();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"What had changed could not be saved: {failure.Message}");
        }
        Environment.Exit(1);
        return 1;
    }

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XDeleteProperty")]
    private static partial int DeleteProperty(nint display, nuint window, nuint property);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
