using Tamu.Interface;

namespace Tamu.Markdown;

/// <summary>
/// Turns headers, list items, paragraphs, inline links and bold into a flat row of blocks. The rest stays text.
/// </summary>
/// <remarks>
/// A text is held to the bounds of <see cref="OutsideText"/>: what lies beyond them is left out, and a last block says so.
/// </remarks>
public static class MarkdownParser
{
    public static readonly IBlockParser[] BlockParsers =
        [new NormalizeParser(), new HeaderParser(), new ListParser(), new LeadingParser(), new LinkParser(), new BoldParser()];

    public static IBlock[] Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        string shown = OutsideText.Bound(text, OutsideText.MaxShownCharacters);
        var blocks = ParseBlocks([new TextBlock(shown)]);
        bool cut = shown.Length < text.Length || blocks.Length > OutsideText.MaxBlocks;
        if (blocks.Length > OutsideText.MaxBlocks)
            blocks = blocks[..(OutsideText.MaxBlocks - 1)];
        foreach (var block in blocks)
        {
            if (block.Text.Length > OutsideText.MaxLabelCharacters)
            {
                block.ReplaceText(TagProcessing.Fix(OutsideText.Bound(block.Text, OutsideText.MaxLabelCharacters)));
                cut = true;
            }
        }
        string sentence = cut ? Localization.Localize(OutsideText.CutSentenceKey, OutsideText.CutSentenceTable) : "";
        return cut ? [.. blocks, new TextBlock(sentence)] : blocks;
    }

    public static IBlock[] ParseBlocks(IBlock[] blocks)
    {
        using var parsing = TimeLimit.Begin();
        foreach (var parser in BlockParsers)
        {
            if (!TryParseInTime(parser, ref blocks))
                break;
        }
        return blocks;
    }

    /// <summary>The blocks that the parser has no time left for stay as they are, and so do all for later parsers.</summary>
    static bool TryParseInTime(IBlockParser parser, ref IBlock[] blocks)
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
            blocks = [.. parsed];
            return true;
        }
        catch (TimeoutException)
        {
            Log.Warning($"Markdown: {parser.GetType().Name} gave up on a text of {blocks[done].Text.Length} characters");
            blocks = [.. parsed, .. blocks.AsSpan(done)];
            return false;
        }
    }
}
