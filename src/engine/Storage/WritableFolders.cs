namespace Tamu.Engine;

/// <summary>
/// Which of the user's folders take writes. Each is tried at start, and again when a write in it fails later; one that
/// refuses is told once, in the log and to the user (<see cref="TakeNotice"/>). A save that fails later in such a folder
/// is then no news, and is logged as information only. Safe on any thread.
/// </summary>
public static class WritableFolders
{
    static readonly Lock gate = new();
    static volatile string[] refusing = [];
    static string[] all = [];
    static string? notice;
    static bool noticed;

    static WritableFolders() => Runtime.OnReset(() =>
    {
        lock (gate)
            (refusing, all, notice, noticed) = ([], [], null, false);
    });

    /// <summary>
    /// The sentence that tells the user, the first time in a run, that a folder refuses writes; null once it has been
    /// taken, and before.
    /// </summary>
    public static string? TakeNotice()
    {
        if (Volatile.Read(ref notice) is null)
            return null;
        lock (gate)
        {
            string? taken = notice;
            notice = null;
            return taken;
        }
    }

    /// <summary>True for a path inside a folder that refused the trial write at start.</summary>
    public static bool Refuses(string path)
    {
        string full = Path.GetFullPath(path);
        foreach (string folder in refusing)
        {
            if (Contains(folder, full))
                return true;
        }
        return false;
    }

    static bool Contains(string folder, string fullPath) => fullPath.StartsWith(folder, StringComparison.Ordinal)
        && (fullPath.Length == folder.Length || fullPath[folder.Length] == Path.DirectorySeparatorChar);

    /// <summary>
    /// Logs a failed write to that path: an error, unless its folder is known to refuse writes. A user's folder that has
    /// turned to refusing them since the start is told as at the start.
    /// </summary>
    public static void ReportFailure(string path, string message)
    {
        if (Refuses(path))
        {
            Log.Info(message);
            return;
        }

        if (TurnedToRefusing(path) is null)
            Log.Error(message);
        else
            Log.Info(message);
    }

    // The one line that tells of the folder stands for the failure, too.
    static string? TurnedToRefusing(string path)
    {
        string full = Path.GetFullPath(path);
        if (Array.Find(all, folder => Contains(folder, full)) is not { } folder || TakesWrites(folder))
            return null;
        lock (gate)
        {
            if (refusing.Contains(folder))
                return folder;
            refusing = [.. refusing, folder];
        }
        Tell($"The folder {folder} cannot be written any more: changes made from now on will not be kept after this run.");
        return folder;
    }

    /// <summary>Tells the user, once in a run as for a folder that refuses writes, that a folder cannot serve its use.</summary>
    public static void TellUser(string sentence) => Tell(sentence);

    /// <summary>Makes a folder for later writes; a failure is logged, and those writes will fail on their own.</summary>
    public static void TryCreate(string folder, string owner)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ReportFailure(folder, $"{owner}: the folder {folder} cannot be made: {failure.Message}");
        }
    }

    internal static void Check(AppFolders folders)
    {
        all = [.. new[] { folders.Config, folders.Data, folders.Cache }.Select(Path.GetFullPath)
            .Select(folder => folder.TrimEnd(Path.DirectorySeparatorChar)).Distinct()];
        refusing = [.. all.Where(folder => !TakesWrites(folder))];
        if (refusing.Length > 0)
        {
            string named = refusing.Length == 1 ? "folder " + refusing[0] : "folders " + string.Join(", ", refusing);
            Tell($"The {named} cannot be written: settings and other changes will not be kept after this run.");
        }
    }

    // The log hears of every folder; the user of the first alone, since one sentence is enough to act on.
    static void Tell(string sentence)
    {
        Log.Error(sentence);
        lock (gate)
        {
            if (noticed)
                return;
            (notice, noticed) = (sentence, true);
        }
    }

    static bool TakesWrites(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string trial = Path.Join(folder, $".write-trial-{Environment.ProcessId}-{Guid.NewGuid():N}");
#pragma warning disable RS0030 // A trial beside AtomicFile, which vanishes as it closes.
            using (new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return true;
#pragma warning restore RS0030
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
