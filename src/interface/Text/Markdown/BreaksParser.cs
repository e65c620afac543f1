/*
 * Squeezes each run of two or more line feeds in a block to one, and lends that pattern to
 * LeadingParser, which splits paragraphs on it.
 */
using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Takes out the empty lines between paragraphs.</summary>
public partial class BreaksParser : IBlockParser
{
    [GeneratedRegex(@"\n{2,}", RegexOptions.NonBacktracking, Constants.PatternTimeoutMilliseconds)]
    internal static partial Regex EmptyLines { get; }

    public IBlock[] Parse(IBlock block)
    {
        block.ReplaceText(EmptyLines.Replace(block.Text, "\n"));
        return [block];
    }
}
