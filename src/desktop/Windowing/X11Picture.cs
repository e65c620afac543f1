using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Tamu.Desktop;

/// <summary>
/// Shows a window's pictures through memory shared with the X server, which puts them on the screen as they are. For a
/// software renderer, whose own way into a window is a draw of every pixel with a shader: that costs as much as the
/// frame's own drawing, where this costs a read of memory.
/// </summary>
/// <remarks>
/// Only on an X server on this computer, into a window of 24 bits whose pixels are blue, green and red: one of 32 bits
/// would take the picture's alpha for the window's own.
/// </remarks>
sealed unsafe partial class X11Picture : IDisposable
{
    const string X11 = "libX11.so.6", Extension = "libXext.so.6", C = "libc";
    const int ZPixmap = 2, LeastByteFirst = 0;
    const int PrivateKey = 0, Create = 0x200, OwnerOnly = 0x180, Remove = 0;

    // Of Xlib's structures, as laid out on a 64-bit system.
    const int WindowAttributesSize = 136, DepthAt = 20, VisualAt = 24;
    const int ImageDataAt = 16, ByteOrderAt = 24, RowBytesAt = 44, BitsPerPixelAt = 48, RedMaskAt = 56;
    const int SegmentSize = 32, SegmentIdAt = 8, SegmentAddressAt = 16, ReadOnlyAt = 24;

    [ProcessWide("Xlib has one handler of errors for the process, set only for the moment of a share")]
    static bool refused;

    readonly nint display, visual, context;
    readonly nuint window;
    readonly int depth;
    byte* image;
    byte* segment;
    (int Width, int Height) size;
    bool refusedForGood, told;
    // Whether the next picture is put whole, where the window may show other pixels than the shared image. That image holds
    // the last picture put, in full, so that only what changed since needs reading and putting.
    bool whole = true;

    X11Picture(nint display, nuint window, nint visual, int depth)
    {
        (this.display, this.window, this.visual, this.depth) = (display, window, visual, depth);
        context = CreateGC(display, window, 0, 0);
    }

    /// <summary>Null where the window is not drawn through X11 or the server cannot share memory with the app.</summary>
    public static X11Picture? Open(SDL_Window* handle) =>
        Environment.Is64BitProcess && X11Window.Identify(handle) is var (display, window) ? Open(display, window) : null;

    /// <summary>Null where the server cannot share memory with the app, or the window is not of 24 bits.</summary>
    internal static X11Picture? Open(nint display, nuint window)
    {
        try
        {
            byte* attributes = stackalloc byte[WindowAttributesSize];
            if (QueryExtension(display) == 0 || GetWindowAttributes(display, window, attributes) == 0)
                return null;
            int depth = *(int*)(attributes + DepthAt);
            return depth == 24 ? new X11Picture(display, window, *(nint*)(attributes + VisualAt), depth) : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Shows a display's finished picture in the window: only the parts that changed since the last one, which the window
    /// still shows around it, or the whole picture after <see cref="PutWholeNext"/>, a new size or a picture shown another way.
    /// </summary>
    /// <returns>False, with nothing shown, when the window or the server does not take it: the caller shows it another way.</returns>
    public bool Show(GlDevice device, int display, PixelRect bounds)
    {
        if (refusedForGood)
            return false;
        if ((bounds.Width, bounds.Height) != size)
        {
            if (!Share(bounds.Width, bounds.Height))
                return false;
            whole = true;
        }
        int rowBytes = *(int*)(image + RowBytesAt);
        if (device.ReadForWindow(display, bounds, *(byte**)(image + ImageDataAt), rowBytes, whole) is not { } parts)
        {
            whole = true;
            return false;
        }
        whole = false;
        if (parts.IsEmpty)
            return true;
        for (int i = 0; i < parts.Count; i++)
        {
            var area = parts[i];
            int top = bounds.Height - area.Y - area.Height;
            _ = PutImage(this.display, window, context, image, area.X, top, area.X, top, (uint)area.Width, (uint)area.Height,
                sendEvent: 0);
        }
        // The next picture is read into the same memory once the server has taken this one.
        _ = Sync(this.display, discard: 0);
        return true;
    }

    /// <summary>Has the next picture put whole, as a window needs whose pixels were lost, under another window or hidden.</summary>
    public void PutWholeNext() => whole = true;

    public void Dispose()
    {
        Unshare();
        _ = FreeGC(display, context);
    }

    /// <summary>Makes an image of that size in memory that the server has taken a share of.</summary>
    bool Share(int width, int height)
    {
        Unshare();
        segment = (byte*)NativeMemory.AllocZeroed(SegmentSize);
        *(int*)(segment + ReadOnlyAt) = 1;
        image = ShmCreateImage(display, visual, (uint)depth, ZPixmap, 0, segment, (uint)width, (uint)height);
        if (image is null || !IsBlueGreenRed(image))
            return Refuse($"The X server's pictures of {width} x {height} pixels are not laid out as the app draws them");
        nuint bytes = (nuint)(*(int*)(image + RowBytesAt) * height);
        int id = SharedMemoryGet(PrivateKey, bytes, Create | OwnerOnly);
        if (id < 0)
            return Refuse($"No memory of {bytes} bytes could be shared with the X server");
        nint address = SharedMemoryAttach(id, 0, 0);
        *(int*)(segment + SegmentIdAt) = id;
        if (address == -1)
        {
            _ = SharedMemoryControl(id, Remove, 0);
            return Refuse("The memory to share with the X server could not be reached");
        }
        *(nint*)(segment + SegmentAddressAt) = *(nint*)(image + ImageDataAt) = address;

        // A server on another computer cannot reach the memory, and says so in an error that would end the process.
        refused = false;
        var usual = SetErrorHandler(&Refused);
        int attached = ShmAttach(display, segment);
        _ = Sync(display, discard: 0);
        _ = SetErrorHandler(usual);
        // The server holds its share until it lets go, so the memory goes when both have.
        _ = SharedMemoryControl(id, Remove, 0);
        if (attached == 0 || refused)
        {
            _ = SharedMemoryDetach(address);
            *(nint*)(segment + SegmentAddressAt) = 0;
            return Refuse("The X server could not share the app's memory");
        }
        if (!told)
            Log.Info("The window's pictures are put from memory shared with the X server.");
        (size, told) = ((width, height), true);
        return true;
    }

    bool Refuse(string why)
    {
        Log.Info($"{why}, so the window's pictures are drawn into it by the graphics driver.");
        Unshare();
        refusedForGood = true;
        return false;
    }

    void Unshare()
    {
        if (segment is not null && *(nint*)(segment + SegmentAddressAt) is not 0 and var address)
        {
            if (size != default)
            {
                _ = ShmDetach(display, segment);
                _ = Sync(display, discard: 0);
            }
            _ = SharedMemoryDetach(address);
        }
        if (image is not null)
        {
            *(nint*)(image + ImageDataAt) = 0;
            _ = Free(image);
        }
        NativeMemory.Free(segment);
        image = segment = null;
        size = default;
    }

    static bool IsBlueGreenRed(byte* image)
    {
        var masks = (nuint*)(image + RedMaskAt);
        return *(int*)(image + ByteOrderAt) == LeastByteFirst && *(int*)(image + BitsPerPixelAt) == 32
            && masks[0] == 0xFF0000 && masks[1] == 0xFF00 && masks[2] == 0xFF;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refused(nint display, nint error)
    {
        refused = true;
        return 0;
    }

    [LibraryImport(X11, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(X11, EntryPoint = "XCreateGC")]
    private static partial nint CreateGC(nint display, nuint drawable, nuint valueMask, nint values);

    [LibraryImport(X11, EntryPoint = "XFreeGC")]
    private static partial int FreeGC(nint display, nint context);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> SetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Extension, EntryPoint = "XShmQueryExtension")]
    private static partial int QueryExtension(nint display);

    [LibraryImport(Extension, EntryPoint = "XShmCreateImage")]
    private static partial byte* ShmCreateImage(nint display, nint visual, uint depth, int format, nint data, byte* segment,
        uint width, uint height);

    [LibraryImport(Extension, EntryPoint = "XShmAttach")]
    private static partial int ShmAttach(nint display, byte* segment);

    [LibraryImport(Extension, EntryPoint = "XShmDetach")]
    private static partial int ShmDetach(nint display, byte* segment);

    [LibraryImport(Extension, EntryPoint = "XShmPutImage")]
    private static partial int PutImage(nint display, nuint drawable, nint context, byte* image, int sourceX, int sourceY,
        int x, int y, uint width, uint height, int sendEvent);

    [LibraryImport(C, EntryPoint = "shmget")]
    private static partial int SharedMemoryGet(int key, nuint size, int flags);

    [LibraryImport(C, EntryPoint = "shmat")]
    private static partial nint SharedMemoryAttach(int id, nint address, int flags);

    [LibraryImport(C, EntryPoint = "shmdt")]
    private static partial int SharedMemoryDetach(nint address);

    [LibraryImport(C, EntryPoint = "shmctl")]
    private static partial int SharedMemoryControl(int id, int command, nint buffer);
}
