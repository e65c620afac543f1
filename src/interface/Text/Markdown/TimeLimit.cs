namespace Tamu.Markdown;

/// <summary>
/// A pattern's own timeout starts anew with each match. This bounds a whole run of matches or of blocks, and within a
/// parse of a whole text, that parse: it runs on the main thread. Like the patterns' timeout it is a last guard, far
/// beyond what the parsers, linear in the text, take for the longest text shown.
/// </summary>
static class TimeLimit
{
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(1);

    /// <summary>When the parse of the text on hand must end, in seconds of the host's clock; null outside one.</summary>
    [ThreadStatic]
    [ProcessWide("each thread's own, set only within the scope of one parse")]
    static double? deadline;

    /// <summary>Starts the time of one text's parse, which ends with the scope.</summary>
    public static Scope Begin()
    {
        deadline = Host.Clock.Seconds + Longest.TotalSeconds;
        return default;
    }

    /// <exception cref="TimeoutException">Finding and handling the items so far has taken too long.</exception>
    public static IEnumerable<T> WithinTimeLimit<T>(this IEnumerable<T> items)
    {
        double end = deadline ?? Host.Clock.Seconds + Longest.TotalSeconds;
        foreach (T item in items)
            yield return Host.Clock.Seconds < end ? item : throw new TimeoutException();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => deadline = null;
    }
}
