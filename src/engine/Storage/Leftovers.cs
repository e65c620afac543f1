using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tamu.Engine;

/// <summary>
/// The files that a writer keeps beside their place until they are whole, named after the writer's process, and their
/// removal at a start when that process was killed before it could remove them itself. Safe on any thread.
/// </summary>
/// <remarks>
/// A draft's name ends in ".PID-RANDOM.tmp" (<see cref="DraftPath"/>); a download kept as a copy until it has been read
/// ends in ".PID.new", and its entity tag in ".PID.new.etag" (<see cref="CopyPath"/>). Those of a process that still runs,
/// another copy of the app among them, are left alone.
/// </remarks>
public static partial class Leftovers
{
    /// <summary>A name beside <paramref name="path"/> that no other writer uses.</summary>
    public static string DraftPath(string path) => $"{path}.{Environment.ProcessId}-{Path.GetRandomFileName()}.tmp";

    /// <summary>A copy of <paramref name="path"/> for this process alone.</summary>
    public static string CopyPath(string path) => $"{path}.{Environment.ProcessId}.new";

    /// <summary>The process that made a file of such a name; null for any other name.</summary>
    public static int? OwnerOf(string path) =>
        OwnedName().Match(Path.GetFileName(path)) is { Success: true } named && int.TryParse(named.Groups[1].Value, out int owner)
            ? owner
            : null;

    /// <summary>Removes, in these folders and those within, the files of processes that no longer run.</summary>
    /// <returns>How many files and bytes were removed.</returns>
    /// <remarks>Links are not followed; what cannot be listed or removed is left, since the next start tries again.</remarks>
    public static (int Files, long Bytes) Remove(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        var running = new Dictionary<int, bool>();
        (int files, long bytes) = (0, 0);
        foreach (string folder in folders.Where(Directory.Exists).Distinct())
        {
            try
            {
                foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", options))
                {
                    if (OwnerOf(file.Name) is not { } owner || IsRunning(owner, running))
                        continue;
                    long length = file.Length;
                    if (Delete(file))
                        (files, bytes) = (files + 1, bytes + length);
                }
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // The folder went while it was listed.
            }
        }
        return (files, bytes);
    }

    static bool Delete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool IsRunning(int process, Dictionary<int, bool> known)
    {
        if (process == Environment.ProcessId)
            return true;
        if (known.TryGetValue(process, out bool running))
            return running;
        try
        {
            using var found = Process.GetProcessById(process);
            running = !found.HasExited;
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            running = false;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // What cannot be asked about counts as running, so that nothing of a live process is taken.
            running = true;
        }
        return known[process] = running;
    }

    [GeneratedRegex(@"\.([0-9]{1,10})(?:-[a-z0-9]{8}\.[a-z0-9]{3}\.tmp|\.new|\.new\.etag)$", RegexOptions.CultureInvariant)]
    private static partial Regex OwnedName();
}
