/*
 * Breaks a text greedily: AlignText repeatedly asks NextPiece for the next line and how many
 * separators to drop after it.
 */
using System.Text;

public static class Strings
{
    /// <summary>Wraps a text at spaces into lines of at most <paramref name="count"/> characters, counting them.</summary>
    public static string? AlignText(string? text, int count, ref int lines)
    {
        // With at least 1, each piece consumes a character, so the loop ends.
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        lines = 0;
        if (text is null)
            return null;

        var wrapped = new StringBuilder();
        for (var rest = text.AsSpan(); !rest.IsEmpty; lines++)
        {
            var (length, skipped) = NextPiece(rest, count);
            wrapped.Append(lines > 0 ? "\n" : "").Append(rest[..length]);
            rest = rest[(length + skipped)..];
        }

        return wrapped.ToString();
    }

    /// <summary>
    /// A newline wins over a later space, and a word longer than the line is cut. With count 8,
    /// "one two three" gives (7, 1), leaving "three".
    /// </summary>
    static (int Length, int Skipped) NextPiece(ReadOnlySpan<char> rest, int count)
    {
        if (rest.Length <= count)
            return (rest.Length, 0);
        int end = rest[..count].IndexOf('\n');
        if (end < 0)
            end = rest[..count].LastIndexOf(' ');
        return end < 0 ? (count, 0) : (end, 1);
    }
}
