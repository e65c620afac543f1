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
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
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
            {
                await write(stream);
                await stream.FlushAsync();
                stream.Flush(flushToDisk: true);
            }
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
    /// The plain file that a path names at the end of its links, so that a file written there leaves a link that the user
    /// made in its place, also when that file is not made yet but its folder is there; the path itself when it is no link,
    /// or when anything but a plain file stands at the link's end, which is never written over, or the end's folder is
    /// missing, which is told.
    /// </summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string ThroughLinks(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
            return path;
        string target = File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
        if (!Path.Exists(target))
        {
            if (Directory.Exists(Path.GetDirectoryName(target)))
                return target;
            Log.Warning($"{path} is a link to {target}, whose folder is missing, so a plain file takes the link's place.");
            return path;
        }
        try
        {
            using (RegularFile.OpenRead(target))
                return target;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>Moves a file, in its own folder, to the first of the names given that no file has yet.</summary>
    /// <returns>The name it now has.</returns>
    /// <exception cref="IOException">Every name is taken, or the move fails.</exception>
    public static string MoveToFreeName(string source, IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            if (File.Exists(name))
                continue;
            try
            {
                File.Move(source, name, overwrite: false);
                return name;
            }
            catch (IOException) when (File.Exists(name) && File.Exists(source))
            {
                // Another process took the name meanwhile.
            }
        }
        throw new IOException($"Every name for {source} is taken.");
    }

    /// <summary>
    /// Holds a lock that other processes honour on the file at that path, through a file beside it with ".lock" added, for
    /// a read, change and write of the file. Never called on the main thread, which must not wait for another process.
    /// </summary>
    /// <param name="wait">How long another holder may keep it before this gives up.</param>
    /// <param name="givesUp">Ends the wait early, when it turns true.</param>
    /// <returns>Null when another holder kept it for all of <paramref name="wait"/>.</returns>
    /// <exception cref="IOException">The lock file cannot be made or opened, or a link stands in its place.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be opened.</exception>
    /// <exception cref="InvalidOperationException">On the main thread.</exception>
    public static FileStream? Lock(string path, TimeSpan wait, Func<bool>? givesUp = null)
    {
        if (Runtime.IsMainThread)
            throw new InvalidOperationException($"The lock on {path} is waited for on the main thread.");
        const int MillisecondsBetweenTries = 20;
        string lockPath = path + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(lockPath))!);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return OpenLock(lockPath);
            }
            catch (IOException busy) when (busy.HResult == LockedHResult)
            {
                if (waited.Elapsed >= wait || givesUp?.Invoke() == true)
                    return null;
                Thread.Sleep(MillisecondsBetweenTries);
            }
        }
    }

    // What a file stream answers when another process holds the file (EWOULDBLOCK from flock).
    const int LockedHResult = 11;

    // The lock file is opened as it stands or made anew, never through a link: following one would make or open a file
    // wherever the link points. A new file is made exclusively, which refuses a link, and an existing one is checked
    // before and after it is opened, so that one put in its place meanwhile is refused too.
    static FileStream OpenLock(string lockPath)
    {
        for (int tries = 0; ; tries++)
        {
            RefuseLink(lockPath);
            try
            {
                var stream = new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1);
                try
                {
                    RefuseLink(lockPath);
                    return stream;
                }
                catch
                {
                    stream.Dispose();
                    throw;
                }
            }
            catch (FileNotFoundException)
            {
                try
                {
                    return new FileStream(lockPath, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 1);
                }
                catch (IOException) when (tries < 3 && File.Exists(lockPath))
                {
                    // Another copy made it meanwhile: open that one.
                }
            }
        }
    }

    static void RefuseLink(string lockPath)
    {
        if (new FileInfo(lockPath).LinkTarget is not null)
            throw new IOException($"A link stands in place of the lock file {lockPath}, which is not followed.");
    }

    /// <summary>
    /// A new file written as work goes on, held against every other process while it is open: a journal that a later start
    /// reads when the writer was killed, through <see cref="RegularFile.OpenUnheld"/>.
    /// </summary>
    public static FileStream CreateHeld(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <inheritdoc cref="Leftovers.DraftPath"/>
    public static string DraftPath(string path) => Leftovers.DraftPath(path);

    static string PrepareDraft(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return DraftPath(path);
    }
}
