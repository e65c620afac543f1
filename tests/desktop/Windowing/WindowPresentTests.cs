/*
 * Draws a red square, then lets a window present it while no screen shows that window, and checks
 * that framebuffer 0 keeps the green it was cleared to.
 */
using Silk.NET.OpenGL;

namespace Tamu.Desktop.Tests;

public sealed class WindowPresentTests : Stage
{
    [Fact]
    public void A_picture_for_a_window_that_no_screen_shows_is_not_copied_into_it()
    {
        Assert.True(Window.NoScreen);
        FlatCamera();
        Square(Color.Red, side: 100);
        host.Step();
        // The window's own buffer is green before the picture would be copied into it.
        host.Device.State.BindFramebuffer(0);
        host.Device.State.Clear(Color.Green, depth: false, area: null);

        using (var window = new Window("", 100, 100))
            window.Present(host.Device, display: 0);

        Span<Color32> pixel = stackalloc Color32[1];
        host.Device.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        host.Device.Gl.ReadPixels(0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        Assert.Equal(Green, pixel[0]);
        // The red proves there was a picture to copy, so the green above cannot come from an empty
        // one.
        Assert.Equal(Red, host.Pixel(50, 50));
        Assert.Empty(host.Errors);
    }
}
