using System.Runtime.InteropServices;

namespace Tamu.Testing;

/// <summary>What may stand in a user file's place besides a file, each named by a short word for a test's table.</summary>
public static partial class OddFiles
{
    /// <summary>"pipe": a named pipe, which holds a reader that opens it until a writer comes; "zero": a link to a device
    /// that never ends; "null": a link to one that is always empty; "folder".</summary>
    public static void Put(string path, string kind)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                if (MakePipe(path, Convert.ToUInt32("600", 8)) != 0)
                    throw new IOException($"No pipe could be made at {path}: error {Marshal.GetLastPInvokeError()}.");
                break;
            case "zero" or "null":
                File.CreateSymbolicLink(path, "/dev/" + kind);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"No odd file is called {kind}.", nameof(kind));
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MakePipe(string path, uint mode);
}
