using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>A resizable OpenGL window, hidden until shown.</summary>
/// <remarks>SDL measures in window units from the top left, which are pixels on some systems and points on others.</remarks>
sealed unsafe class Window : IDisposable
{
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    const int SmallestSide = 360;

    /// <summary>The size is in points.</summary>
    /// <exception cref="NoGraphicsException">The system has no OpenGL.</exception>
    public Window(string title, int width, int height)
    {
        Handle = SDL_CreateWindow(title, width, height, Flags);
        if (Handle is null)
            throw NoGraphicsException.NoOpenGl();
        X11Window.MakeMain(Handle);
        x11 = X11Window.Identify(Handle);
        unseen = NoScreen;
        float unitsPerPoint = Scale / PixelsPerUnit;
        int Units(int points) => (int)(points * unitsPerPoint);
        SDL_SetWindowMinimumSize(Handle, Units(SmallestSide), Units(SmallestSide));
        SDL_Rect room;
        if (unitsPerPoint != 1 && SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &room))
            SDL_SetWindowSize(Handle, Math.Min(Units(width), room.w), Math.Min(Units(height), room.h));
    }

    public SDL_Window* Handle { get; }

    public SDL_WindowID Id => SDL_GetWindowID(Handle);

    /// <summary>Pixels per point.</summary>
    public float Scale => SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1;

    public float PixelsPerUnit => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public PixelRect Bounds
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new PixelRect(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>
    /// The most pixels on a side that the app draws. A window larger than that, which the system may allow even when it
    /// is asked not to, shows a smaller drawing enlarged.
    /// </summary>
    public int MaxDrawingSide { get; private set; } = int.MaxValue;

    /// <summary>What the app draws on: the window's pixels, held to <see cref="MaxDrawingSide"/> with their shape kept.</summary>
    public PixelRect DrawingBounds => Drawing(Bounds, MaxDrawingSide);

    /// <summary>Drawn pixels per window unit.</summary>
    public float DrawingPixelsPerUnit => PixelsPerUnit * DrawingBounds.Width / Bounds.Width;

    /// <summary>From window units to drawn pixels from the bottom left.</summary>
    public Vector2 ToPixels(float x, float y) => new(x * DrawingPixelsPerUnit, DrawingBounds.Height - y * DrawingPixelsPerUnit);

    /// <summary>A window's drawing, no side of it above that many pixels, in the window's shape.</summary>
    public static PixelRect Drawing(PixelRect window, int maxSide)
    {
        int longest = Math.Max(window.Width, window.Height);
        if (longest <= maxSide)
            return window with { X = 0, Y = 0 };
        double shrink = (double)maxSide / longest;
        return new PixelRect(0, 0, Math.Clamp((int)(window.Width * shrink), 1, maxSide), Math.Clamp((int)(window.Height * shrink), 1, maxSide));
    }

    /// <summary>Keeps the window, as far as the system lets it, and its drawing within that many pixels on a side.</summary>
    public void HoldTo(int maxDrawingSide)
    {
        MaxDrawingSide = maxDrawingSide;
        int units = (int)(maxDrawingSide / PixelsPerUnit);
        SDL_SetWindowMaximumSize(Handle, units, units);
        ShrinkIfTooLarge();
    }

    /// <summary>True when the window's size on the system was beyond the drawing's limit and has just been taken back.</summary>
    public bool IsHeldBack() => MaxDrawingSide != int.MaxValue && x11 is { } ids && X11Window.HoldWithin(ids, MaxDrawingSide);

    readonly (nint Display, nuint Handle)? x11;
    readonly bool unseen;
    X11Picture? sharedPicture;
    bool sharedPictureTried;

    /// <summary>Takes back a size beyond the drawing's limit, which a system without a window manager lets through.</summary>
    public void ShrinkIfTooLarge()
    {
        var (width, height) = Size;
        int units = (int)(MaxDrawingSide / PixelsPerUnit);
        if (width > units || height > units)
            SDL_SetWindowSize(Handle, Math.Min(width, units), Math.Min(height, units));
    }

    /// <summary>In window units.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return (width, height);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Where the window stands now, and whether it is maximised.</summary>
    public WindowPlace Place
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(Handle, &x, &y);
            var (width, height) = Size;
            return new WindowPlace(x, y, width, height, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0);
        }
    }

    /// <summary>The usable area of every screen, without task bars and docks, the main screen first.</summary>
    public static PixelRect[] Screens()
    {
        using var displays = SDL_GetDisplays();
        if (displays is null)
            return [];
        var primary = SDL_GetPrimaryDisplay();
        List<PixelRect> rooms = [];
        for (int i = 0; i < displays.Count; i++)
        {
            SDL_Rect room;
            if (SDL_GetDisplayUsableBounds(displays[i], &room) && room is { w: > 0, h: > 0 })
                rooms.Insert(displays[i] == primary ? 0 : rooms.Count, new PixelRect(room.x, room.y, room.w, room.h));
        }
        return [.. rooms];
    }

    /// <summary>Moves and sizes the window; it is maximised when shown if the place says so.</summary>
    public void MoveTo(WindowPlace place)
    {
        SDL_SetWindowSize(Handle, place.Width, place.Height);
        SDL_SetWindowPosition(Handle, place.X, place.Y);
    }

    public void Maximise() => SDL_MaximizeWindow(Handle);

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Centres the window on a monitor; zero is the system's choice.</summary>
    public void CenterOn(SDL_DisplayID monitor)
    {
        int centered = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)monitor);
        SDL_SetWindowPosition(Handle, centered, centered);
    }

    public void SetIcon(Picture icon)
    {
        fixed (Color32* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, 4 * icon.Width);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Whether SDL's video driver puts no window on any screen, as its offscreen and dummy drivers do.</summary>
    public static bool NoScreen => SDL_GetCurrentVideoDriver() is "offscreen" or "dummy";

    /// <summary>
    /// Shows a display's finished picture. The context must be current in this window. Where no screen shows the window,
    /// the picture is not copied into it, since nobody would see the copy.
    /// </summary>
    public void Present(GlDevice device, int display)
    {
        if (unseen)
            return;
        if (!sharedPictureTried)
        {
            sharedPicture = device.Info.IsSoftware ? X11Picture.Open(Handle) : null;
            sharedPictureTried = true;
        }
        if (sharedPicture?.Show(device, display, Bounds) == true)
            return;
        device.Present(display, Bounds);
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Has the next picture shown whole, where the window may have lost what it showed, as when it was covered.</summary>
    public void ShowWholeNext() => sharedPicture?.PutWholeNext();

    public void Dispose()
    {
        sharedPicture?.Dispose();
        SDL_DestroyWindow(Handle);
    }
}
