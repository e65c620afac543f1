namespace Tamu.Interface;

/// <summary>How much a button stands out: its colours, by their keys in the style sheet.</summary>
/// <param name="Face">Null for a button without a background.</param>
public sealed record ButtonKind(string? Face, string PressedFace, string Content, bool Outlined = false)
{
    /// <summary>The one thing that a screen wants done.</summary>
    public static ButtonKind Primary { get; } = new("accentColor", "accentPressedColor", "onAccentColor");

    public static ButtonKind Secondary { get; } = new("fieldColor", "pressedColor", "textColor");

    /// <summary>Only its text, in the accent colour.</summary>
    public static ButtonKind Link { get; } = new(null, "accentWashColor", "accentColor");

    /// <summary>Only its icon or text, as in a title bar.</summary>
    public static ButtonKind Plain { get; } = new(null, "pressedColor", "textColor");

    /// <summary>Over the scene, where it has to be seen against anything.</summary>
    public static ButtonKind Floating { get; } = new("floatingColor", "floatingPressedColor", "textColor", Outlined: true);
}
