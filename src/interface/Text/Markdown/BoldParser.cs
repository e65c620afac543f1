using System.Text;
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Turns <c>**text**</c> and <c>__text__</c> into bold tags.</summary>
public partial class BoldParser : IBlockParser
{
    [GeneratedRegex(@"(\*\*|__) (?=\S) (?<text>.+?[*_]*) (?<=\S) \1",
        RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline, Constants.PatternTimeoutMilliseconds)]
    private static partial Regex Bold { get; }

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
        foreach (Match match in Bold.Matches(masked).WithinTimeLimit())
        {
            var inner = match.Groups["text"];
            result.Append(text, next, match.Index - next).Append("<b>").Append(text, inner.Index, inner.Length).Append("</b>");
            next = match.Index + match.Length;
        }
        block.ReplaceText(result.Append(text.AsSpan(next)).ToString());
        return [block];
    }
}
