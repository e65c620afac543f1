using System.Text.RegularExpressions;

namespace Tamu.Markdown;

/// <summary>Cuts blocks of one kind out of text blocks and keeps what lies between them as text.</summary>
public abstract class SplittingParser(Regex pattern) : IBlockParser
{
    public IBlock[] Parse(IBlock block)
    {
        if (block is not TextBlock)
            return [block];

        List<IBlock> blocks = [];
        int next = 0;
        foreach (Match match in pattern.Matches(block.Text).WithinTimeLimit())
        {
            if (ToBlock(match) is not { } found)
                continue;
            if (match.Index > next)
                blocks.Add(new TextBlock(block.Text[next..match.Index]));
            blocks.Add(found);
            next = match.Index + match.Length;
        }
        if (next < block.Text.Length)
            blocks.Add(new TextBlock(block.Text[next..]));
        return [.. blocks];
    }

    /// <summary>The block a match stands for, or null to leave it as text.</summary>
    protected abstract IBlock? ToBlock(Match match);
}
