using System.Text;
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Turns <c>**text**</c> and <c>__text__</c> into bold tags.</summary>
/// <remarks>
/// A bold text starts with a character that is not a space, ends with one, and closes at the first delimiter that allows
/// that; stars and underscores just before the delimiter belong to the text. A scan finds the spans in time linear in the
/// text: a pattern that says the same backtracks for a time that grows with the square of an unclosed span.
/// </remarks>
public partial class BoldParser : IBlockParser
{
    /// <summary>A link's opening tag, and its text too when that only repeats the target.</summary>
    [GeneratedRegex("""<a href="([^"<>]*)"[^<>]*>(?:\1(?=</a>))?""", RegexOptions.None, Constants.PatternTimeoutMilliseconds)]
    private static partial Regex Address { get; }

    public IBlock[] Parse(IBlock block)
    {
        // Stars and underscores in an address are not emphasis: search a copy in which addresses are blanked out.
        string text = block.Text;
        string masked = Address.Replace(text, address => new string('x', address.Length));
        var result = new StringBuilder();
        int next = 0;
        foreach (var (start, end) in Spans(masked))
        {
            result.Append(text, next, start - next).Append("<b>").Append(text, start + 2, end - start - 4).Append("</b>");
            next = end;
        }
        block.ReplaceText(result.Append(text.AsSpan(next)).ToString());
        return [block];
    }

    /// <summary>Where each bold span starts and ends, its delimiters included, left to right.</summary>
    public static List<(int Start, int End)> Spans(string text)
    {
        List<(int, int)> spans = [];
        var closers = new Closers(text);
        bool starsClose = true, underscoresClose = true;
        for (int at = 0; at + 2 < text.Length; at++)
        {
            char delimiter = text[at];
            bool mayClose = delimiter == '*' ? starsClose : delimiter == '_' && underscoresClose;
            if (!mayClose || text[at + 1] != delimiter || char.IsWhiteSpace(text[at + 2]))
                continue;

            int close = closers.First(at + 3, delimiter);
            if (close < 0)
            {
                // A later opener of the same kind looks for a closer among the same places, and finds none either.
                (starsClose, underscoresClose) = delimiter == '*' ? (false, underscoresClose) : (starsClose, false);
                continue;
            }
            spans.Add((at, close + 2));
            at = close + 1;
        }
        return spans;
    }

    static bool IsDelimiter(char c) => c is '*' or '_';

    /// <summary>For each place, the run of stars and underscores from it, and the last pair of each kind up to it.</summary>
    readonly struct Closers
    {
        readonly string text;
        readonly int[] runEnd, lastStars, lastUnderscores;

        public Closers(string text)
        {
            this.text = text;
            int length = text.Length;
            (runEnd, lastStars, lastUnderscores) = (new int[length + 1], new int[length], new int[length]);
            runEnd[length] = length;
            for (int i = length - 1; i >= 0; i--)
                runEnd[i] = IsDelimiter(text[i]) ? runEnd[i + 1] : i;
            for (int i = 0; i < length; i++)
            {
                bool pair = i + 1 < length && text[i] == text[i + 1];
                lastStars[i] = pair && text[i] == '*' ? i : i > 0 ? lastStars[i - 1] : -1;
                lastUnderscores[i] = pair && text[i] == '_' ? i : i > 0 ? lastUnderscores[i - 1] : -1;
            }
        }

        /// <summary>Where the closing pair starts, or −1.</summary>
        /// <param name="from">The earliest place where the text's part before trailing stars and underscores may end.</param>
        public int First(int from, char delimiter)
        {
            int[] last = delimiter == '*' ? lastStars : lastUnderscores;
            for (int end = from; end + 1 < text.Length; end++)
            {
                if (runEnd[end] - end < 2)
                    continue;
                // The latest pair within the run leaves the most stars and underscores to the text.
                int close = last[runEnd[end] - 2];
                if (close > end || (close == end && !char.IsWhiteSpace(text[end - 1])))
                    return close;
            }
            return -1;
        }
    }
}
