/*
 * Rewrites inline links within a block's own text, so the number of blocks stays the same. Link
 * finds them and ToTag builds each tag from the match.
 */
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Turns <c>[text](target "title")</c> into a link tag.</summary>
public class LinkParser : IBlockParser
{
    static readonly Regex Link = new(
        $"""
        \[ (?<text>{Nested(@"[^\[\]]", @"\[", @"\]", Constants.NestDepth)}) \]
        \( [ ]* (?<target>{Nested(@"[^()\s]", @"\(", @"\)", Constants.NestDepth)}) [ ]*
           (?: (?: "(?<title>.*?)" | '(?<title>.*?)' ) [ ]* )?
        \)
        """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.NonBacktracking,
        TimeSpan.FromMilliseconds(Constants.PatternTimeoutMilliseconds));

    public IBlock[] Parse(IBlock block)
    {
        if (block.Text.Contains('['))
            block.ReplaceText(Link.Replace(block.Text, ToTag));
        return [block];
    }

    /// <summary>
    /// A non-backtracking pattern cannot count brackets, so the nesting is spelled out level by
    /// level. Depth 0 takes plain characters only; depth 1 also takes one bracketed pair around
    /// those, as in a[b]c.
    /// </summary>
    static string Nested(string plain, string open, string close, int depth) =>
        depth == 0 ? $"{plain}*" : $"(?:{plain}|{open}{Nested(plain, open, close, depth - 1)}{close})*";

    static string ToTag(Match match)
    {
        string target = match.Groups["target"].Value;
        if (target is ['<', .. var inner, '>'])
            target = inner;
        string href = Tamu.Interface.TagProcessing.EscapeHref(target);
        string title = match.Groups["title"].Length > 0 ? $" title=\"{EncodeTitle(match.Groups["title"].Value)}\"" : "";
        // A link with empty text shows its escaped target instead, so there is still something to
        // click.
        string text = match.Groups["text"].Length > 0 ? match.Groups["text"].Value : href;
        return $"<a href=\"{href}\"{title}>{text}</a>";
    }

    /// <summary>
    /// A title may itself hold quotes, which would end the attribute early if they stayed as they
    /// are.
    /// </summary>
    static string EncodeTitle(string title) =>
        title.Replace(">", "&gt;").Replace("<", "&lt;").Replace("\"", "&quot;").Replace("'", "&#39;");
}
