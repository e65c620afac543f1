using System.Text;

namespace Tamu.Engine;

#pragma warning disable RS0030 // The one place that writes and moves files: every other writer comes here.

/// <summary>Writes a file beside its place and renames it, so that a reader or a kill sees the old file or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the folder when needed. Failures reach the caller and leave the old file as it was.</summary>
    /// <param name="ownerOnly">Nobody else may read the file, from its first byte on.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        string draft = PrepareDraft(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>The same for contents that come as a stream.</summary>
    /// <param name="draft">The name to write under until the file is whole; by default <see cref="DraftPath"/>.</param>
    public static void Write(string path, Action<Stream> write, string? draft = null)
    {
        string prepared = PrepareDraft(path);
        draft ??= prepared;
        try
        {
            using (var stream = File.Create(draft))
                write(stream);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>The same for contents that arrive in their own time.</summary>
    public static async Task WriteAsync(string path, Func<Stream, Task> write)
    {
        string draft = PrepareDraft(path);
        try
        {
            await using (var stream = File.Create(draft))
                await write(stream);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Moves a file over another, making the folder when needed. After a failure both are as they were.</summary>
    public static void Move(string source, string destination)
    {
        // Between volumes a move is a copy, which must not be made onto the destination itself.
        string draft = PrepareDraft(destination);
        File.Move(source, draft);
        try
        {
            File.Move(draft, destination, overwrite: true);
        }
        catch
        {
            File.Move(draft, source);
            throw;
        }
    }

    /// <summary>
    /// Holds a lock that other processes honour on the file at that path, through a file beside it with ".lock" added, for
    /// a read, change and write of the file. Waits two seconds at most for another holder to let go.
    /// </summary>
    /// <returns>Null when the lock cannot be had: the folder takes no files, or the other holder kept it too long.</returns>
    public static FileStream? Lock(string path)
    {
        const int Tries = 100, MillisecondsBetweenTries = 20;
        string lockPath = path + ".lock";
        for (int tries = 1; ; tries++)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException) when (tries < Tries && File.Exists(lockPath))
            {
                Thread.Sleep(MillisecondsBetweenTries);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// A new file written as work goes on, held against every other process while it is open: a journal that a later start
    /// reads when the writer was killed.
    /// </summary>
    public static FileStream CreateHeld(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Opens such a file to read it; an <see cref="IOException"/> while another process still holds it.</summary>
    public static FileStream OpenUnheld(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.None);

    /// <summary>A name beside <paramref name="path"/> that no other writer uses.</summary>
    public static string DraftPath(string path) => $"{path}.{Path.GetRandomFileName()}.tmp";

    static string PrepareDraft(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return DraftPath(path);
    }
}
