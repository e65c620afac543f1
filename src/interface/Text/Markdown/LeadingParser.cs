namespace Tamu.Markdown;

/// <summary>Leaves exactly one empty line between paragraphs, none around them, and drops empty text blocks.</summary>
public class LeadingParser : IBlockParser
{
    public IBlock[] Parse(IBlock block)
    {
        if (block is not TextBlock)
            return [block];
        var paragraphs = BreaksParser.EmptyLines.Split(block.Text.Trim('\n')).Select(paragraph => paragraph.TrimStart(' '));
        block.ReplaceText(string.Join("\n\n", paragraphs));
        return block.Text.Length > 0 ? [block] : [];
    }
}
