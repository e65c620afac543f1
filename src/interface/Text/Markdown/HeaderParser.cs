/*
 * Makes a header block of each line that opens with one to six # marks and a space. The pattern
 * demands a closing line feed, which NormalizeParser adds beforehand even after the last line.
 */
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

public partial class HeaderParser() : SplittingParser(Header)
{
    [GeneratedRegex(@"^(?<level>\#{1,6}) [ ]+ (?<text>.+?) [ ]* \#* \n+",
        RegexOptions.IgnorePatternWhitespace | RegexOptions.Multiline | RegexOptions.NonBacktracking,
        Constants.PatternTimeoutMilliseconds)]
    private static partial Regex Header { get; }

    protected override IBlock ToBlock(Match match) => new HeaderBlock(match.Groups["text"].Value, match.Groups["level"].Length);
}
