using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>
/// Turns headers, list items, paragraphs, inline links and bold into a flat row of blocks. The rest stays text.
/// </summary>
public static class MarkdownParser
{
    public static readonly IBlockParser[] BlockParsers =
        [new NormalizeParser(), new HeaderParser(), new ListParser(), new LeadingParser(), new LinkParser(), new BoldParser()];

    public static IBlock[] Parse(string? text) => string.IsNullOrEmpty(text) ? [] : ParseBlocks([new TextBlock(text)]);

    public static IBlock[] ParseBlocks(IBlock[] blocks)
    {
        foreach (var parser in BlockParsers)
            blocks = [.. blocks.SelectMany(block => ParseOrKeep(parser, block))];
        return blocks;
    }

    static IBlock[] ParseOrKeep(IBlockParser parser, IBlock block)
    {
        try
        {
            return parser.Parse(block);
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Warning($"Markdown: {parser.GetType().Name} gave up on a text of {block.Text.Length} characters");
            return [block];
        }
    }
}
