/*
 * Shows a numbered list item: Init sets the text through InfoBlock, then writes an index of 3 as
 * "3.".
 */
using Tamu.Markdown;

namespace Tamu.Interface.NewsFeed;

public class OrderedListBlock : ListItemBlock
{
    public SpriteText number = null!;

    protected override SpriteText Sign => number;

    public override void Init(IBlock block)
    {
        base.Init(block);
        if (block is Markdown.OrderedListBlock item)
            number.Text = $"{item.Index}.";
    }
}
