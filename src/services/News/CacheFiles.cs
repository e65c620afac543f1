namespace Tamu.Service.NewsFeed;

/// <summary>The news services' small files in the cache folder. A failure is logged after the caller's words.</summary>
static class CacheFiles
{
    public static string? Read(string name, string failure)
    {
        string? text = null;
        Try(name, path => text = Utils.ReadAllText(path, OutsideBytes.Answer), failure, isError: false);
        return text;
    }

    public static void Write(string name, string text, string failure, bool isError = false) =>
        Try(name, path => Utils.WriteAllText(path, text), failure, isError);

    /// <summary>
    /// One id a line; none when the file is missing, cannot be read, or holds what no id does. A file that is there and
    /// cannot be read (a folder in its place, one far too large) is told as damaged, once.
    /// </summary>
    public static List<string> ReadIds(string name, string failure)
    {
        string path = PathOf(name);
        string? text = null;
        try
        {
            text = Utils.ReadAllText(path, OutsideBytes.Answer);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Info(failure + missing.Message);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{failure}{path} cannot be read, and what it held is dropped: {fault.Message}");
        }
        if (text is null)
            return [];
        if (IsDamaged(text))
        {
            Log.Warning($"{failure}{PathOf(name)} is damaged, and what it held is dropped.");
            return [];
        }
        return [.. text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>Ids are printable text; control characters or bytes that were no UTF-8 mean the file was cut or overwritten.</summary>
    static bool IsDamaged(string text)
    {
        foreach (char c in text)
        {
            if ((char.IsControl(c) && c is not '\r' and not '\n') || c == '\uFFFD')
                return true;
        }
        return false;
    }

    public static void WriteIds(string name, IEnumerable<string> ids, string failure, bool isError = false) =>
        Write(name, string.Concat(ids.Select(id => id + "\n")), failure, isError);

    static string PathOf(string name) => Path.Combine(Paths.TemporaryCachePath, name);

    static void Try(string name, Action<string> work, string failure, bool isError)
    {
        string path = PathOf(name);
        try
        {
            work(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (isError)
                WritableFolders.ReportFailure(path, failure + fault.Message);
            else
                Log.Info(failure + fault.Message);
        }
    }
}
