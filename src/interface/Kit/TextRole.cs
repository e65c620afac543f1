namespace Tamu.Interface;

/// <summary>What a label is for, which decides its weight, its size and its colour.</summary>
public sealed record TextRole(SpriteFontDefinition Font, string SizeTag, string ColorTag)
{
    /// <summary>The name of what a whole page is about.</summary>
    public static TextRole Display { get; } = new(SpriteFontDefinition.SemiBold, "displaySize", "textColor");

    public static TextRole Title { get; } = new(SpriteFontDefinition.SemiBold, "titleSize", "textColor");

    public static TextRole Heading { get; } = new(SpriteFontDefinition.SemiBold, "headingSize", "textColor");

    public static TextRole Body { get; } = new(SpriteFontDefinition.Regular, "bodySize", "textColor");

    /// <summary>Body text that matters less: a value beside its name, an empty state.</summary>
    public static TextRole Secondary { get; } = new(SpriteFontDefinition.Regular, "bodySize", "secondaryTextColor");

    /// <summary>The text of something that is pressed.</summary>
    public static TextRole Action { get; } = new(SpriteFontDefinition.Medium, "bodySize", "textColor");

    public static TextRole Caption { get; } = new(SpriteFontDefinition.Regular, "captionSize", "secondaryTextColor");

    /// <summary>The name of a group of rows, or of a tab.</summary>
    public static TextRole Section { get; } = new(SpriteFontDefinition.Medium, "captionSize", "secondaryTextColor");

    public static TextRole Small { get; } = new(SpriteFontDefinition.Medium, "smallSize", "secondaryTextColor");
}
