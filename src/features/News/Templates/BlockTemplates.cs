/*
 * Builds the templates of an article's text, headings and list items. A template method is handed
 * the root of its template and puts one block on it, either through AddBlock, which makes the
 * label, or through AddBody, which calls AddBlock with the body's role and then sets the leading.
 * List items ask AddBody for an indent, and AddSign fills the space that this leaves with a number
 * or a bullet.
 */
namespace Tamu.Interface.NewsFeed;

/// <summary>The type of an article's body.</summary>
static class BlockTemplates
{
    /// <summary>The points at each side of an article's text.</summary>
    public const float Margin = 24;

    const string Folder = "Templates/Interface/NewsFeed/Blocks/";
    const float ListIndent = 24, BodyLeading = 1.25f;

    static readonly TextRole Body = TextRole.Body with { ColorTag = "newsTextColor" };
    /// <summary>
    /// A heading in all but size, which is the body's. Levels 3 to 6 share it, since Header4,
    /// Header5 and Header6 call Header3.
    /// </summary>
    static readonly TextRole MinorHeading = TextRole.Heading with { SizeTag = Body.SizeTag };

    [Template(Folder + "TextBlock")]
    static void Text(SceneObject root) => root.AddBody<TextBlock>(indent: 0);

    [Template(Folder + "HeaderBlock1")]
    static void Header1(SceneObject root) => root.AddBlock<HeaderBlock>(TextRole.Title);

    [Template(Folder + "HeaderBlock2")]
    static void Header2(SceneObject root) => root.AddBlock<HeaderBlock>(TextRole.Heading);

    [Template(Folder + "HeaderBlock3")]
    static void Header3(SceneObject root) => root.AddBlock<HeaderBlock>(MinorHeading);

    [Template(Folder + "HeaderBlock4")]
    static void Header4(SceneObject root) => Header3(root);

    [Template(Folder + "HeaderBlock5")]
    static void Header5(SceneObject root) => Header3(root);

    [Template(Folder + "HeaderBlock6")]
    static void Header6(SceneObject root) => Header3(root);

    [Template(Folder + "OrderedListBlock")]
    static void OrderedItem(SceneObject root)
    {
        var block = root.AddBody<OrderedListBlock>(ListIndent);
        block.number = block.AddSign("Number", "");
    }

    [Template(Folder + "UnorderedListBlock")]
    static void UnorderedItem(SceneObject root)
    {
        var block = root.AddBody<UnorderedListBlock>(ListIndent);
        block.marker = block.AddSign("Marker", "•");
    }

    [Resource(InfoBlock.TextMaterial)]
    static Material MakeTextMaterial() => new("Text") { MainTexture = Font.Default.Texture };

    static T AddBlock<T>(this SceneObject root, TextRole role, float indent = 0) where T : InfoBlock, new()
    {
        T block = root.AddComponent<T>().FillX();
        // The indent widens the left side alone: a list item's text starts at 24 + 24 = 48 points
        // and still ends 24 from the right.
        block.text = block.AddLabel("Text", role: role).FillX(Margin + indent, Margin).AtTop().Wrapping().WithLinks();
        return block;
    }

    static T AddBody<T>(this SceneObject root, float indent) where T : InfoBlock, new()
    {
        T block = root.AddBlock<T>(Body, indent);
        block.text.lineSpacing = BodyLeading;
        return block;
    }

    static SpriteText AddSign(this InfoBlock block, string name, string text)
    {
        const float Gap = 8;
        // The sign is 24 + 24 - 8 = 40 points wide and right-aligned, so numbers of any length end
        // 8 points before the text at 48.
        var sign = block.AddLabel(name, text, TextRole.Secondary).AtLeft().AtTop().Wide(Margin + ListIndent - Gap).RightAligned();
        // Matches the leading from AddBody, so that the sign stays level with the first line of
        // its text.
        sign.lineSpacing = BodyLeading;
        return sign;
    }
}
