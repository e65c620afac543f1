using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>Lets the C library give freed blocks back to the system.</summary>
/// <remarks>
/// The GNU C library raises its threshold for giving a block its own mapping each time such a block is freed. The maps that
/// a software renderer frees as bodies come and go would then stay in the heap for good; a fixed threshold prevents that.
/// The smaller blocks a renderer frees with a texture stay in the heap as holes, until the heap is trimmed. Each thread that
/// allocates at the same moment as another is given a heap of its own, up to eight for each core, and a software renderer
/// draws on one thread for each core: their holes add up, so a couple of heaps are shared by all.
/// </remarks>
public static partial class MemoryReturn
{
    const int MmapThreshold = -3;
    const int Threshold = 128 * 1024;
    const int ArenaMax = -8;
    const int Heaps = 2;
    static readonly TimeSpan TrimDelay = TimeSpan.FromSeconds(1);
    static readonly Timer trimmer = new(_ => TrimNow());

    [ProcessWide("the process's heap, set up once before any engine starts")]
    static bool trimmable;
    [ProcessWide("the process's heap, set up once before any engine starts")]
    static int trimming, applied;

    /// <summary>Before the renderer starts its threads, so that they share the heaps. Later calls do nothing.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref applied, 1) == 1)
            return;
        try
        {
            // mallopt answers 0 when it refuses the option; trimming works without it.
            bool refused = SetOption(MmapThreshold, Threshold) == 0;
            refused |= SetOption(ArenaMax, Heaps) == 0;
            if (refused)
                Log.Info("This C library keeps its own policy for giving blocks their own mapping or heap.");
            trimmable = true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("This C library keeps its own policy for returning memory.");
        }
    }

    /// <summary>After large objects have gone: a second later, when the rest of a change has gone too, trims the heap.</summary>
    public static void Trim()
    {
        if (trimmable && Interlocked.Exchange(ref trimming, 1) == 0)
            trimmer.Change(TrimDelay, Timeout.InfiniteTimeSpan);
    }

    static void TrimNow()
    {
        Volatile.Write(ref trimming, 0);
        try
        {
            // 1 when memory went back and 0 when there was none to give: neither is a failure.
            _ = TrimHeap(0);
        }
        catch (EntryPointNotFoundException)
        {
            trimmable = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
