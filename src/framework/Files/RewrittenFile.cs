namespace Tamu;

/// <summary>
/// A user file that is read at start and later written again whole from what the app holds. One that is there but
/// cannot be read (no permission, a fault of the disk) is never written over in that run: what it holds is not known,
/// and may be all that is left of the user's state. A damaged one, which was read, is written over as usual.
/// </summary>
/// <remarks>Safe on any thread.</remarks>
public sealed class RewrittenFile(string path, long maxBytes)
{
    volatile bool unreadable;

    public string FilePath => path;

    /// <summary>Whether the file was there at the last <see cref="Read"/> and could not be read.</summary>
    public bool IsUnreadable => unreadable;

    /// <returns>
    /// Null when the file is missing, damaged (too large, or no regular file, which the caller tells), or cannot be read; a line says so in
    /// the last case.
    /// </returns>
    public string? Read()
    {
        try
        {
            unreadable = false;
            return Utils.ReadAllText(path, maxBytes);
        }
        catch (Exception missingOrDamaged)
            when (missingOrDamaged is FileNotFoundException or DirectoryNotFoundException or DamagedFileException)
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            Log.Error($"The file {path} cannot be read, so it is left as it is and the changes of this run are not kept: " +
                failure.Message);
            return null;
        }
    }

    /// <returns>
    /// False, and nothing written, when the file could not be read, or when the text is more than its reader takes, which
    /// would refuse the file at the next start; false too when the write fails.
    /// </returns>
    public bool Write(string text) => !unreadable && Utils.WriteAllTextSafe(path, text, maxBytes);
}
