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

    // XInput 2's numbers of a press and a release of a button, and the buttons that X counts as the wheel's notches.
    const int ButtonPress = 4, ButtonRelease = 5;
    const int FirstWheelButton = 4, LastWheelButton = 7;
    const int GenericEvent = 35;

    [ProcessWide("the X server's number of XInput, the same for the whole connection")]
    static int inputExtension;

    /// <summary>Has SDL hear each press and release of a mouse button once, through the pointer that the desktop moves.</summary>
    /// <remarks>
    /// SDL listens to the mouse itself and to the pointer it drives, which report the same press, and keeps one of the two
    /// by the order they come in. A window manager that takes a click first, to give the focus, holds the pointer's copy
    /// back until the mouse's release has come, so a quick click came twice. The pointer's copy is kept: it is the one
    /// that the window manager withholds when the click is its own, as when it moves the window. SDL takes the wheel's
    /// notches from the mouse alone, so the pointer's copy of a notch is passed on in the mouse's name instead: a notch
    /// that the window manager takes, as Alt and the wheel to change desktops, then no longer reaches the app.
    /// </remarks>
    public static void HearButtonsOnce(SDL_Window* window)
    {
        if (Identify(window) is not var (display, _))
            return;
        try
        {
            if (QueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0)
                return;
            inputExtension = opcode;
            SDL_SetX11EventHook(&Hear, 0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("The X11 library could not be reached, so a window manager's focus click may reach the app twice.");
        }
    }

    /// <summary>
    /// Whether SDL is to hear an X event: all but a press or release of a button that a device of XInput's reports of
    /// itself rather than through its pointer. The pointer's copy of a notch of the wheel is renamed as the device's own.
    /// </summary>
    /// <remarks>A pointer's event names the device it came from; a device's own names itself twice.</remarks>
    internal static bool Keeps(int inputOpcode, void* xevent)
    {
        var cookie = (GenericEventCookie*)xevent;
        if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != inputOpcode || cookie->Data == 0
            || cookie->Head.EvType is not (ButtonPress or ButtonRelease))
            return true;
        var device = (DeviceEventHead*)cookie->Data;
        bool own = device->DeviceId == device->SourceId;
        if (device->Detail is < FirstWheelButton or > LastWheelButton)
            return !own;
        // The mouse's own report comes even while the window manager holds the pointer for a binding of its own.
        if (own)
            return false;
        device->DeviceId = device->SourceId;
        return true;
    }

    /// <summary>What an event of an extension of Xlib's begins with, as <c>XGenericEvent</c> lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct GenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    /// <summary>Xlib's <c>XGenericEventCookie</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct GenericEventCookie
    {
        public GenericEventHead Head;
        public uint Cookie;
        public nint Data;
    }

    /// <summary>XInput 2's <c>XIDeviceEvent</c>, as far as its button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct DeviceEventHead
    {
        public GenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    // Of Xlib's events and structures, as laid out on a 64-bit system.
    const int VisibilityNotify = 15, VisibilityFullyObscured = 2;
    const long VisibilityChangeMask = 1 << 16;
    const int WindowAttributesSize = 136, YourEventMaskAt = 104, VisibilityWindowAt = 32, VisibilityStateAt = 40;

    [ProcessWide("SDL has one hook of X11's events for the process")]
    static Action<bool>? coverChanged;
    [ProcessWide("the window that the one hook of X11's events watches")]
    static nuint watched;

    /// <summary>Has that told whether the window is wholly covered by others, which SDL does not tell on X11.</summary>
    /// <remarks>The X server tells it only without a compositor, which draws every window whatever covers it.</remarks>
    public static void OnCovered(SDL_Window* window, Action<bool> changed)
    {
        if (!Environment.Is64BitProcess || Identify(window) is not var (display, handle))
            return;
        try
        {
            byte* attributes = stackalloc byte[WindowAttributesSize];
            if (GetWindowAttributes(display, handle, attributes) == 0)
                return;
            (coverChanged, watched) = (changed, handle);
            SDL_SetX11EventHook(&Hear, 0);
            _ = SelectInput(display, handle, (nint)(*(long*)(attributes + YourEventMaskAt) | VisibilityChangeMask));
            _ = Flush(display);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("The X11 library could not be reached, so a covered window is drawn as if it could be seen.");
        }
    }

    // SDL has one hook of X11's events for the process, so this one does both jobs; SDL reads an XInput 2 event's data
    // before it calls the hook, and false drops the event.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Hear(nint userData, nint xEvent)
    {
        var e = (byte*)xEvent;
        if (*(int*)e == VisibilityNotify && *(nuint*)(e + VisibilityWindowAt) == watched)
            coverChanged?.Invoke(*(int*)(e + VisibilityStateAt) == VisibilityFullyObscured);
        return inputExtension == 0 || Keeps(inputExtension, e);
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

    [LibraryImport(Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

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

    [LibraryImport(Library, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Library, EntryPoint = "XSelectInput")]
    private static partial int SelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
