using System.Globalization;
using System.Runtime.InteropServices;

namespace Tamu.Marovia.Bench;

/// <summary>Where the resident memory is, on standard error after each round when MAROVIA_MEMORY_SPLIT is set.</summary>
/// <remarks>
/// The collector's heap and what it keeps committed; the C library's heaps, in use and free, and its blocks mapped on their
/// own, which are mostly the software renderer's maps; and the resident megabytes of the largest mappings.
/// </remarks>
static class MemorySplit
{
    const double Megabyte = 1024 * 1024;

    static readonly bool Wanted = Environment.GetEnvironmentVariable("MAROVIA_MEMORY_SPLIT") is not null;

    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MaxUsed, FastFree, Used, Free, TopFree;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern HeapInfo CHeap();

    public static void Print(int round)
    {
        if (!Wanted)
            return;
        var collector = GC.GetGCMemoryInfo();
        var native = OperatingSystem.IsLinux() ? CHeap() : default;
        string mappings = OperatingSystem.IsLinux() ? string.Join(' ', LargestMappings()) : "";
        Console.Error.WriteLine(FormattableString.Invariant(
            $"round {round}: rss {Environment.WorkingSet / Megabyte:0.0} | managed heap {collector.HeapSizeBytes / Megabyte:0.0}, committed {collector.TotalCommittedBytes / Megabyte:0.0}, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} | C heaps used {native.Used / Megabyte:0.0}, free {native.Free / Megabyte:0.0}, mapped {native.Mapped / Megabyte:0.0} in {native.MappedChunks} | {mappings}"));
    }

    static IEnumerable<string> LargestMappings()
    {
        Dictionary<string, long> kilobytes = [];
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal))
                name = fields.Length > 5 ? Path.GetFileName(fields[5]) : "[anonymous]";
            else if (fields is ["Rss:", var size, ..])
                kilobytes[name] = kilobytes.GetValueOrDefault(name) + long.Parse(size, CultureInfo.InvariantCulture);
        }
        return kilobytes.OrderByDescending(entry => entry.Value).Take(5)
            .Select(entry => FormattableString.Invariant($"{entry.Key} {entry.Value / 1024.0:0.0}"));
    }
}
