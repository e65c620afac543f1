using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

/// <summary>
/// Pictures put into a real window of a virtual X server from memory shared with it: each changed part put alone leaves the
/// window showing the whole picture, and so does a window uncovered.
/// </summary>
public sealed unsafe partial class SharedPictureTests : IDisposable
{
    const string X11 = "libX11.so.6";
    const int Side = 100, ZPixmap = 2;
    const int ImageDataAt = 16, RowBytesAt = 44;
    // What the server paints where the window's own pixels are lost: no pixel of the scene has this colour.
    const uint Background = 0xFF00FF;

    readonly TestHost host = new TestHost(Side, Side).WithGraphics();
    readonly Process server;
    readonly nint display;
    readonly nuint window;
    readonly X11Picture picture;

    public SharedPictureTests()
    {
        server = OtherProgram.Start("Xvfb", "-displayfd", "1", "-screen", "0", "320x240x24", "-nolisten", "tcp")!;
        try
        {
            display = OpenDisplay(":" + server.StandardOutput.ReadLine());
            Assert.NotEqual(0, display);
            window = CreateSimpleWindow(display, DefaultRootWindow(display), 0, 0, Side, Side, 0, 0, Background);
            _ = MapWindow(display, window);
            _ = Sync(display, discard: 0);
            picture = X11Picture.Open(display, window)!;
            Assert.NotNull(picture);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        picture?.Dispose();
        if (display != 0)
            _ = CloseDisplay(display);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        host.Dispose();
    }

    [NeedsProgram("Xvfb")]
    public void Each_picture_put_in_part_leaves_the_window_showing_the_whole_picture()
    {
        var caret = CaretScene.Build(host);
        ShowAndCompare();

        caret.Position = new(-30, 20, 0);
        Assert.True(DrawnFrames.Step(host));
        ShowAndCompare();
        // Two frames before the next picture is put: the caret's place before them lies outside the last one's area.
        caret.Position = new(-30, -20, 0);
        Assert.True(DrawnFrames.Step(host));
        caret.Position = new(30, -30, 0);
        Assert.True(DrawnFrames.Step(host));
        Assert.True(Runtime.DrewInPart);
        ShowAndCompare();
        Assert.Empty(host.Errors);
    }

    [NeedsProgram("Xvfb")]
    public void A_window_uncovered_is_put_whole()
    {
        var caret = CaretScene.Build(host);
        ShowAndCompare();

        // Another window over the top left corner, far from the caret, takes the window's pixels there with it.
        nuint cover = CreateSimpleWindow(display, DefaultRootWindow(display), 0, 0, 30, 30, 0, 0, 0x00FF00);
        _ = MapWindow(display, cover);
        _ = Sync(display, discard: 0);
        _ = DestroyWindow(display, cover);
        _ = Sync(display, discard: 0);
        Assert.Equal(Background, PixelOnScreen(5, 5));

        picture.PutWholeNext();
        caret.Position = new(30, 0, 0);
        Assert.True(DrawnFrames.Step(host));
        ShowAndCompare();
        Assert.Empty(host.Errors);
    }

    /// <summary>Puts the last frame's picture into the window, and finds there every pixel of the picture drawn.</summary>
    void ShowAndCompare()
    {
        var bounds = new PixelRect(0, 0, Side, Side);
        Assert.True(picture.Show(host.Device, display: 0, bounds));
        var drawn = new uint[Side * Side];
        fixed (uint* pixels = drawn)
            Assert.NotNull(host.Device.ReadForWindow(display: 0, bounds, (byte*)pixels, 4 * Side, whole: true));
        var shown = OnScreen(0, 0, Side, Side);
        for (int i = 0; i < drawn.Length; i++)
        {
            uint expected = drawn[i] & 0xFFFFFF;
            Assert.True(shown[i] == expected,
                $"The window shows {shown[i]:X6} at ({i % Side}, {i / Side}) from the top left, where {expected:X6} was drawn.");
        }
    }

    uint PixelOnScreen(int x, int row) => OnScreen(x, row, 1, 1)[0];

    /// <summary>The window's pixels in an area, top row first, as 0xRRGGBB.</summary>
    uint[] OnScreen(int x, int row, int width, int height)
    {
        byte* image = GetImage(display, window, x, row, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        Assert.True(image is not null);
        var pixels = new uint[width * height];
        byte* data = *(byte**)(image + ImageDataAt);
        int rowBytes = *(int*)(image + RowBytesAt);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = *(uint*)(data + ((i / width) * rowBytes) + (4 * (i % width))) & 0xFFFFFF;
        _ = Free(data);
        _ = Free(image);
        return pixels;
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XCreateSimpleWindow")]
    private static partial nuint CreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [LibraryImport(X11, EntryPoint = "XMapWindow")]
    private static partial int MapWindow(nint display, nuint window);

    [LibraryImport(X11, EntryPoint = "XDestroyWindow")]
    private static partial int DestroyWindow(nint display, nuint window);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(X11, EntryPoint = "XGetImage")]
    private static partial byte* GetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes,
        int format);

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int Free(void* data);
}
