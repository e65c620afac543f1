using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>Lets the C library give large freed blocks back to the system at once.</summary>
/// <remarks>
/// The GNU C library raises its threshold for giving a block its own mapping each time such a block is freed. The maps that
/// a software renderer frees as bodies come and go would then stay in the heap for good; a fixed threshold prevents that.
/// </remarks>
static partial class MemoryReturn
{
    const int MmapThreshold = -3;
    const int Threshold = 128 * 1024;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, Threshold);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("This C library keeps its own policy for returning memory.");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
