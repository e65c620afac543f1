using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>The number of files, sockets and pipes that the process may hold open at once.</summary>
/// <remarks>
/// The app holds some 140 at rest: its libraries, the display's connection, the renderer's threads, the databases and
/// the network's sockets; downloads and pictures add more for a while. A limit below <see cref="Needed"/> would fail
/// somewhere in the middle of a run, each time in another place, so the app does not start under one.
/// </remarks>
static partial class DescriptorLimit
{
    /// <summary>What a run needs, with room for the downloads of a busy moment.</summary>
    public const ulong Needed = 256;

    /// <summary>Raises the limit as far as the system lets a user raise it.</summary>
    /// <returns>A sentence for the user when that is still too few; null when it will do or cannot be known.</returns>
    public static string? Raise()
    {
        int resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : -1;
        if (resource < 0)
            return null;
        try
        {
            if (GetLimit(resource, out var limit) != 0)
                return null;
            if (limit.Current < limit.Maximum && SetLimit(resource, limit with { Current = limit.Maximum }) == 0)
                limit = limit with { Current = limit.Maximum };
            return limit.Current >= Needed ? null
                : $"Marovia needs to open at least {Needed} files at once, but this session allows only {limit.Current} "
                    + "(see ulimit -n).";
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The soft and the hard limit.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal record struct Limit(ulong Current, ulong Maximum);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    internal static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    internal static partial int SetLimit(int resource, in Limit limit);
}
