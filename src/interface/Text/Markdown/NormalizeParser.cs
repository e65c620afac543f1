using System.Text;
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Expands tabs, unifies line ends, empties blank lines and ends the text with three line feeds.</summary>
public class NormalizeParser : IBlockParser
{
    public IBlock[] Parse(IBlock block)
    {
        string text = block.Text.EndsWith('\r') ? block.Text[..^1] : block.Text;
        var result = new StringBuilder();
        foreach (string line in text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
            AppendLine(result, line.Replace("\u001A", ""));
        block.ReplaceText(result.Append("\n\n").ToString());
        return [block];
    }

    /// <summary>Joins the lines of a match with single spaces.</summary>
    public static string SingleNewLineEvaluator(Match match) => match.Value.Replace(" \n", " ").Replace('\n', ' ');

    static void AppendLine(StringBuilder result, string line)
    {
        int start = result.Length;
        foreach (char c in line.AsSpan().ContainsAnyExcept(' ', '\t') ? line : "")
        {
            if (c == '\t')
                result.Append(' ', Constants.TabWidth - (result.Length - start) % Constants.TabWidth);
            else
                result.Append(c);
        }
        result.Append('\n');
    }
}
