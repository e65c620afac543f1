namespace Tamu.Engine;

/// <summary>
/// Which of the user's folders take writes. Each is tried once at start, and one that refuses is told once; a save
/// that fails later in such a folder is then no news, and is logged as information only. Safe on any thread.
/// </summary>
public static class WritableFolders
{
    static volatile string[] refusing = [];

    static WritableFolders() => Runtime.OnReset(() => refusing = []);

    /// <summary>True for a path inside a folder that refused the trial write at start.</summary>
    public static bool Refuses(string path)
    {
        string full = Path.GetFullPath(path);
        foreach (string folder in refusing)
        {
            if (full.StartsWith(folder, StringComparison.Ordinal)
                && (full.Length == folder.Length || full[folder.Length] == Path.DirectorySeparatorChar))
                return true;
        }
        return false;
    }

    /// <summary>Logs a failed write to that path: an error, unless its folder is known to refuse writes.</summary>
    public static void ReportFailure(string path, string message)
    {
        if (Refuses(path))
            Log.Info(message);
        else
            Log.Error(message);
    }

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
        refusing = [.. new[] { folders.Config, folders.Data, folders.Cache }.Select(Path.GetFullPath)
            .Select(folder => folder.TrimEnd(Path.DirectorySeparatorChar)).Distinct().Where(folder => !TakesWrites(folder))];
        if (refusing.Length > 0)
        {
            string named = refusing.Length == 1 ? "folder " + refusing[0] : "folders " + string.Join(", ", refusing);
            Log.Error($"The {named} cannot be written: settings and other changes will not be kept after this run.");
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
