/*
 * Shows a bulleted list item, whose marker ListItemBlock spaces like the text.
 */
namespace Tamu.Interface.NewsFeed;

public class UnorderedListBlock : ListItemBlock
{
    public SpriteText marker = null!;

    protected override SpriteText Sign => marker;
}
