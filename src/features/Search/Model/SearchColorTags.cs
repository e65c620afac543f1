namespace Tamu.Interface;

/// <summary>Style keys for the parts of a row. Null keeps the row's own.</summary>
public readonly record struct SearchColorTags(
    string? TitleColorTag = null,
    string? CommentColorTag = null,
    string? InfoColorTag = null,
    string? IconColorTag = null,
    string? BackgroundColorTag = null)
{
    public static SearchColorTags Empty => default;
}
