namespace Tamu.Interface;

/// <summary>A control with a colour, which the style sheet can set by a tag.</summary>
public class Colored : Control
{
    public Color color = Color.White;

    /// <summary>The colour as drawn, with the opacity of the tree applied.</summary>
    public Color finalColor = Color.White;

    public string? colorTag;

    public virtual void ColorizeByTag(Func<string, Color> colorByKey)
    {
        if (!string.IsNullOrEmpty(colorTag))
            color = colorByKey(colorTag);
    }
}
