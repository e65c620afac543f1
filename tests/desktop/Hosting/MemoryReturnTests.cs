/*
 * Checks that trimming returns freed heap memory to the system, judged by the process's resident
 * size before and after.
 */
using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

public class MemoryReturnTests
{
    const int Blocks = 2000, BlockBytes = 64 << 10;

    /// <summary>Small blocks freed between ones still in use are holes that the heap keeps until it is trimmed.</summary>
    [Fact]
    public void A_trim_gives_the_holes_in_the_heap_back_to_the_system()
    {
        MemoryReturn.Apply();
        var holes = new nint[Blocks];
        var kept = new nint[Blocks];
        var ones = new byte[BlockBytes];
        // Writing to the blocks makes their pages resident; untouched memory would not count.
        Array.Fill(ones, (byte)1);
        for (int i = 0; i < Blocks; i++)
        {
            holes[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(ones, 0, holes[i], BlockBytes);
            // This small block stays in use, so that neighbouring holes cannot merge into one.
            kept[i] = Marshal.AllocHGlobal(16);
        }
        foreach (nint hole in holes)
            Marshal.FreeHGlobal(hole);
        long before = ResidentBytes();

        MemoryReturn.Trim();

        // A quarter of the 125 MiB freed, about 31 MiB, must go.
        long enough = before - Blocks * (long)BlockBytes / 4;
        bool returned = SpinWait.SpinUntil(() => ResidentBytes() < enough, TimeSpan.FromSeconds(10));
        foreach (nint block in kept)
            Marshal.FreeHGlobal(block);
        Assert.True(returned, $"{before >> 20} MB resident before the trim, {ResidentBytes() >> 20} MB after");
    }

    /// <summary>
    /// The second field of statm counts resident pages, hence the multiplication by the page size.
    /// </summary>
    static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)
        * Environment.SystemPageSize;
}
