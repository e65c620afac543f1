/*
 * Cuts bulleted and numbered lines out of text blocks; SplittingParser runs the pattern and
 * ToBlock picks the kind of item by whether a number was matched.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Finds list items; an item is one line.</summary>
public partial class ListParser() : SplittingParser(Item)
{
    /// <summary>
    /// The text stops before the line feed, so two adjacent items leave a text block of one line
    /// feed between them, which LeadingParser drops later.
    /// </summary>
    [GeneratedRegex(@"(?:\A\n?|^) [ ]{0,3} (?:" + Constants.MarkerUL + "|(?<number>" + Constants.MarkerOL + ")) [ ]+ (?<text>.*)",
        RegexOptions.IgnorePatternWhitespace | RegexOptions.Multiline | RegexOptions.NonBacktracking,
        Constants.PatternTimeoutMilliseconds)]
    private static partial Regex Item { get; }

    protected override IBlock? ToBlock(Match match)
    {
        string text = match.Groups["text"].Value;
        var number = match.Groups["number"];
        if (!number.Success)
            return new UnorderedListBlock(text);
        // The last character is the dot, so "12." gives 12. A number too large for an int gives
        // null, and the line stays text.
        return int.TryParse(number.ValueSpan[..^1], CultureInfo.InvariantCulture, out int index)
            ? new OrderedListBlock(text, index)
            : null;
    }
}
