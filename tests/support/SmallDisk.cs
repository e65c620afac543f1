using System.Runtime.InteropServices;

namespace Tamu.Testing;

/// <summary>
/// A small disk in the computer's memory, mounted over a folder until disposal, which then shows its own files again. Once
/// filled to its last byte, every write into the folder finds the disk full.
/// </summary>
/// <remarks>Mounting needs the superuser: <see cref="CanMount"/> tells whether it is allowed.</remarks>
public sealed partial class SmallDisk : IDisposable
{
    readonly string folder;

    public SmallDisk(string folder, int kilobytes = 256)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        if (Mount("tmpfs", folder, "tmpfs", 0, $"size={kilobytes}k") != 0)
            throw new IOException($"No disk could be mounted at {folder}: error {Marshal.GetLastPInvokeError()}.");
    }

    /// <summary>Whether this process may mount a disk.</summary>
    public static bool CanMount { get; } = Probe();

    public void Dispose() => Unmount(folder, Detach);

    /// <summary>Takes what room is left.</summary>
    public void Fill()
    {
        var block = new byte[4096];
        using var filler = new FileStream(Path.Join(folder, $"filler-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
            FileShare.None, bufferSize: 0);
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        using var trial = new TempFolder();
        if (Mount("tmpfs", trial.Path, "tmpfs", 0, "size=4k") != 0)
            return false;
        Unmount(trial.Path, Detach);
        return true;
    }

    const int Detach = 2;

    [LibraryImport("libc", EntryPoint = "mount", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Mount(string source, string target, string kind, ulong flags, string options);

    [LibraryImport("libc", EntryPoint = "umount2", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Unmount(string target, int flags);
}
