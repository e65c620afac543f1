namespace Tamu.Interface.Web;

/// <summary>
/// The type of a kind of block, and the points it wants free above and below. Between two blocks the larger wish holds.
/// </summary>
readonly record struct BlockLook(Font Font, string SizeTag, string ColorTag, float LineSpacing, float Above, float Below)
{
    public static BlockLook Of(PageBlock block) => block.Kind switch
    {
        PageBlockKind.Title => new(Font.SemiBold, "displaySize", "textColor", 1, 24, 12),
        PageBlockKind.Heading => new(Font.SemiBold, "titleSize", "textColor", 1.05f, 28, 8),
        PageBlockKind.Subheading => new(Font.SemiBold, "headingSize", "textColor", 1.1f, 20, 6),
        PageBlockKind.Caption => new(Font.Default, "captionSize", "secondaryTextColor", 1.15f, 8, 20),
        PageBlockKind.Picture => new(Font.Default, "bodySize", "textColor", 1, 16, 8),
        PageBlockKind.Rule => new(Font.Default, "bodySize", "separatorColor", 1, 20, 20),
        _ when block.Marker is not null => new(Font.Default, "bodySize", "textColor", 1.28f, 6, 6),
        _ => new(Font.Default, "bodySize", "textColor", 1.28f, 12, 12),
    };
}
