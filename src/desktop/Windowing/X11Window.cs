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

    /// <summary>
    /// Takes the window back within that many pixels a side when the X server holds it larger. Call it just before the
    /// window's picture is drawn into it.
    /// </summary>
    /// <remarks>
    /// The graphics driver sizes the window's picture by the window's size on the server as it is drawn into, and another
    /// program's resize reaches the server before SDL hears of it; drawing into a window beyond what the driver can draw
    /// ends the process inside the driver. So the size is asked of the server itself.
    /// </remarks>
    /// <returns>True when the window was too large: nothing may be drawn into it until its new size has been told.</returns>
    public static bool HoldWithin(in (nint Display, nuint Handle) window, int maxSide)
    {
        var (display, handle) = window;
        if (GetGeometry(display, handle, out _, out _, out _, out uint width, out uint height, out _, out _) == 0
            || Math.Max(width, height) <= maxSide)
            return false;
        _ = ResizeWindow(display, handle, Math.Min(width, (uint)maxSide), Math.Min(height, (uint)maxSide));
        _ = Sync(display, discard: 0);
        return true;
    }

    /// <summary>The window's X11 display and number; null where SDL does not draw through X11.</summary>
    public static (nint Display, nuint Handle)? Identify(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || handle == 0 ? null : (display, (nuint)handle);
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

    [LibraryImport(Library, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(Library, EntryPoint = "XResizeWindow")]
    private static partial int ResizeWindow(nint display, nuint window, uint width, uint height);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
