namespace Tamu.Markdown;

/// <summary>A pattern's own timeout starts anew with each match. This bounds a whole run of matches or of blocks.</summary>
static class TimeLimit
{
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(2);

    /// <exception cref="TimeoutException">Finding and handling the items so far has taken too long.</exception>
    public static IEnumerable<T> WithinTimeLimit<T>(this IEnumerable<T> items)
    {
        double start = Host.Clock.Seconds;
        foreach (T item in items)
            yield return Host.Clock.Seconds - start < Longest.TotalSeconds ? item : throw new TimeoutException();
    }
}
