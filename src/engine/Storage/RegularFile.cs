using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tamu.Engine;

/// <summary>
/// Opens and reads the user's files, which anybody may have replaced: a named pipe would hold the reader at its opening
/// until a writer comes, and a device such as /dev/zero never ends. A file is opened without waiting, and anything but a
/// regular file, also at the end of a link, is refused as damaged. A read whole counts the bytes as they arrive and stops
/// at its bound, whatever length the file claims.
/// </summary>
/// <remarks>Safe on any thread.</remarks>
public static partial class RegularFile
{
    /// <summary>Opens the file to read it from its start, sharing it with other readers.</summary>
    /// <exception cref="NotARegularFileException">Something else stands at the path.</exception>
    /// <exception cref="FileNotFoundException">Nothing stands there.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder is missing.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    /// <exception cref="IOException">Another failure of the system.</exception>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
            return OpenPortably(path);
        var handle = new SafeFileHandle(OpenWithoutWaiting(path), ownsHandle: true);
        try
        {
            if (KindOf(handle) is { } kind)
                throw new NotARegularFileException(path, kind);
            var file = new FileStream(handle, FileAccess.Read, bufferSize: 0);

            // Where the system answers no status, a pipe or a socket still shows, since neither can seek.
            if (!file.CanSeek)
                throw new NotARegularFileException(path, "a pipe or a socket");
            return file;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// As <see cref="OpenRead"/>, held against every other process while it is open, as
    /// <see cref="AtomicFile.CreateHeld"/> holds the file that it makes.
    /// </summary>
    /// <exception cref="IOException">Also when another process holds it.</exception>
    /// <inheritdoc cref="OpenRead" path="/exception"/>
    public static FileStream OpenUnheld(string path)
    {
        if (!OperatingSystem.IsLinux())
            return OpenPortablyUnheld(path);
        var file = OpenRead(path);
        const int Exclusive = 2, WithoutWaiting = 4, WouldWait = 11;
        if (Hold((int)file.SafeFileHandle.DangerousGetHandle(), Exclusive | WithoutWaiting) != 0
            && Marshal.GetLastPInvokeError() == WouldWait)
        {
            file.Dispose();
            throw new IOException($"The file {path} is held by another process.");
        }
        return file;
    }

    /// <summary>The whole file, when it holds no more than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileTooLargeException">It holds more, or grew beyond the bound while it was read.</exception>
    /// <inheritdoc cref="OpenRead" path="/exception"/>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var file = OpenRead(path);
        return ReadAll(file, path, maxBytes);
    }

    /// <summary>The whole of a file just opened here, when it holds no more than <paramref name="maxBytes"/>.</summary>
    /// <param name="path">Where it was opened, for the error.</param>
    /// <inheritdoc cref="ReadAllBytes"/>
    public static byte[] ReadAll(FileStream file, string path, long maxBytes)
    {
        if (file.Length > maxBytes)
            throw new FileTooLargeException(path, maxBytes);

        // The length is only a first guess: the file may grow while it is read.
        long room = Math.Min(maxBytes + 1, Array.MaxLength);
        var bytes = new byte[Math.Min(file.Length + 1, room)];
        int filled = 0;
        while (true)
        {
            if (filled == bytes.Length)
            {
                if (bytes.Length >= room)
                    throw new FileTooLargeException(path, maxBytes);
                Array.Resize(ref bytes, (int)Math.Min(Math.Max(bytes.Length * 2L, 4096), room));
            }
            int read = file.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
                break;
            filled += read;
        }
        return filled == bytes.Length ? bytes : bytes[..filled];
    }

    /// <summary>The whole file as text, the encoding taken from its byte order mark when it has one.</summary>
    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, Encoding encoding, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), encoding,
            detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

#pragma warning disable RS0030 // Elsewhere than Linux the runtime's own opening is the best there is.
    static FileStream OpenPortably(string path) => File.OpenRead(path);

    static FileStream OpenPortablyUnheld(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.None);
#pragma warning restore RS0030

    // A terminal opened to be looked at must not become the process's own.
    const int ReadOnly = 0, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int NoEntry = 2, AccessDenied = 13, NotPermitted = 1, NotAFolder = 20;

    static IntPtr OpenWithoutWaiting(string path)
    {
        int descriptor = Open(path, ReadOnly | NoControllingTerminal | NonBlocking | CloseOnExec);
        if (descriptor >= 0)
            return descriptor;
        int error = Marshal.GetLastPInvokeError();
        string reason = $"The file {path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.";
        throw error switch
        {
            NoEntry or NotAFolder when !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path)))
                => new DirectoryNotFoundException(reason),
            NoEntry => new FileNotFoundException(reason, path),
            AccessDenied or NotPermitted => new UnauthorizedAccessException(reason),
            _ => new IOException(reason, error),
        };
    }

    /// <summary>Null for a regular file, or when the system answers no status; else what stands there, in words.</summary>
    static string? KindOf(SafeFileHandle handle)
    {
        const int EmptyPath = 0x1000;
        const uint TypeWanted = 1;
        Status status;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Stat((int)handle.DangerousGetHandle(), "", EmptyPath, TypeWanted, out status) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
        return (status.Mode & 0xF000) switch
        {
            0x8000 => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0x4000 => "a folder",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>The start of the kernel's file status, the same on every architecture; the rest is room it fills.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Hold(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(int folder, string path, int flags, uint mask, out Status status);
}
