namespace Tamu.Service.NewsFeed;

/// <summary>The news services' small files in the cache folder. A failure is logged after the caller's words.</summary>
static class CacheFiles
{
    public static string? Read(string name, string failure)
    {
        string? text = null;
        Try(() => text = Utils.ReadAllText(PathOf(name)), failure, isError: false);
        return text;
    }

    public static void Write(string name, string text, string failure, bool isError = false) =>
        Try(() => Utils.WriteAllText(PathOf(name), text), failure, isError);

    /// <summary>One id a line; none when the file cannot be read.</summary>
    public static List<string> ReadIds(string name, string failure) =>
        [.. Read(name, failure)?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? []];

    public static void WriteIds(string name, IEnumerable<string> ids, string failure, bool isError = false) =>
        Write(name, string.Concat(ids.Select(id => id + "\n")), failure, isError);

    static string PathOf(string name) => Path.Combine(Paths.TemporaryCachePath, name);

    static void Try(Action work, string failure, bool isError)
    {
        try
        {
            work();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (isError)
                Log.Error(failure + fault.Message);
            else
                Log.Info(failure + fault.Message);
        }
    }
}
