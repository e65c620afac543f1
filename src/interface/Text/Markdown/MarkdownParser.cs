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
            blocks = ParseInTime(parser, blocks);
        return blocks;
    }

    /// <summary>The blocks that the parser has no time left for stay as they are.</summary>
    static IBlock[] ParseInTime(IBlockParser parser, IBlock[] blocks)
    {
        List<IBlock> parsed = [];
        int done = 0;
        try
        {
            foreach (var block in blocks.WithinTimeLimit())
            {
                parsed.AddRange(parser.Parse(block));
                done++;
            }
        }
        catch (TimeoutException)
        {
            Log.Warning($"Markdown: {parser.GetType().Name} gave up on a text of {blocks[done].Text.Length} characters");
        }

        return [.. parsed, .. blocks.AsSpan(done)];
    }
}
