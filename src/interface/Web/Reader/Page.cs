namespace Tamu.Interface.Web;

enum PageBlockKind
{
    Paragraph,
    Title,
    Heading,
    Subheading,
    Caption,
    Picture,
    Rule,
}

/// <summary>A link over a range of a block's text.</summary>
readonly record struct PageLink(int Start, int End, Uri Target);

/// <summary>One thing in the column of a page.</summary>
/// <param name="Kind">Decides its look.</param>
/// <param name="Text">Rich text, with <see cref="Page.LinkColorTag"/> around the links.</param>
sealed record PageBlock(PageBlockKind Kind, string Text = "")
{
    public IReadOnlyList<PageLink> Links { get; init; } = [];

    /// <summary>The number of lists and quotations around it.</summary>
    public int Depth { get; init; }

    /// <summary>The bullet or number before a list item.</summary>
    public string? Marker { get; init; }

    public Uri? Picture { get; init; }

    /// <summary>The size that the page gives its picture, in points; 0 where it gives none.</summary>
    public Vector2 PictureSize { get; init; }
}

/// <summary>What is left of a web page for reading.</summary>
/// <param name="Blocks">From top to bottom.</param>
/// <param name="Anchors">The index of the block at which each element with an id begins.</param>
sealed record Page(IReadOnlyList<PageBlock> Blocks, IReadOnlyDictionary<string, int> Anchors)
{
    /// <summary>Is replaced by a real colour tag of the same length.</summary>
    public const string LinkColorTag = "<color=#LINKLINK>";

    public static Page Empty { get; } = new([], new Dictionary<string, int>());
}
