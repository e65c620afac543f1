using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

public sealed unsafe class X11WindowTests
{
    const int InputOpcode = 131;

    // An XEvent as Xlib lays it out on a 64-bit system: an XGenericEventCookie whose data is an XIDeviceEvent.
    [Theory]
    [InlineData(35, InputOpcode, 4, 2, 4, 1, true)] // the pointer's press of the left button
    [InlineData(35, InputOpcode, 5, 2, 4, 1, true)] // and its release
    [InlineData(35, InputOpcode, 4, 4, 4, 1, false)] // the mouse's own report of the same press
    [InlineData(35, InputOpcode, 5, 4, 4, 1, false)]
    [InlineData(35, InputOpcode, 4, 4, 4, 3, false)] // the right button
    [InlineData(35, InputOpcode, 4, 4, 4, 8, false)] // a side button
    [InlineData(35, InputOpcode, 4, 4, 4, 5, false)] // the mouse's own notch of the wheel, which comes even when the
    [InlineData(35, InputOpcode, 4, 4, 4, 7, false)] // window manager takes the notch
    [InlineData(35, InputOpcode, 4, 2, 4, 4, true)] // the pointer's notch
    [InlineData(35, InputOpcode, 15, 4, 4, 1, true)] // a raw press
    [InlineData(35, InputOpcode, 18, 4, 4, 1, true)] // a finger
    [InlineData(35, 150, 4, 4, 4, 1, true)] // another extension's event
    [InlineData(4, 0, 0, 4, 4, 1, true)] // a core press
    public void SDL_hears_each_press_of_a_button_through_the_pointer_only(
        int type, int extension, int evtype, int deviceId, int sourceId, int detail, bool kept)
    {
        var device = (byte*)NativeMemory.AllocZeroed(128);
        var xevent = (byte*)NativeMemory.AllocZeroed(192);
        try
        {
            *(int*)(device + 36) = evtype;
            *(int*)(device + 48) = deviceId;
            *(int*)(device + 52) = sourceId;
            *(int*)(device + 56) = detail;
            *(int*)xevent = type;
            *(int*)(xevent + 32) = extension;
            *(int*)(xevent + 36) = evtype;
            *(nint*)(xevent + 48) = type == 35 ? (nint)device : 0;
            Assert.Equal(kept, X11Window.Keeps(InputOpcode, xevent));
        }
        finally
        {
            NativeMemory.Free(device);
            NativeMemory.Free(xevent);
        }
    }

    // SDL takes a notch only from the mouse's own report: the pointer's, which a window manager's binding of Alt and the
    // wheel withholds, is passed on as the mouse's, so that the notches that reach the app are the pointer's.
    [Theory]
    [InlineData(4, 4)] // wheel up, as the pointer (2) reports it from the mouse (4): now in the mouse's name
    [InlineData(5, 4)]
    [InlineData(1, 2)] // the left button keeps the pointer's name
    public void The_pointers_notch_of_the_wheel_reaches_SDL_in_the_mouses_name(int detail, int named)
    {
        var device = (byte*)NativeMemory.AllocZeroed(128);
        var xevent = (byte*)NativeMemory.AllocZeroed(192);
        try
        {
            *(int*)(device + 36) = 4;
            *(int*)(device + 48) = 2;
            *(int*)(device + 52) = 4;
            *(int*)(device + 56) = detail;
            *(int*)xevent = 35;
            *(int*)(xevent + 32) = InputOpcode;
            *(int*)(xevent + 36) = 4;
            *(nint*)(xevent + 48) = (nint)device;
            Assert.True(X11Window.Keeps(InputOpcode, xevent));
            Assert.Equal(named, *(int*)(device + 48));
        }
        finally
        {
            NativeMemory.Free(device);
            NativeMemory.Free(xevent);
        }
    }
}
