namespace Tamu.Engine;

/// <summary>Measures texts as a <see cref="TextMesh"/> would draw them. Lengths are pixels, y downward.</summary>
/// <remarks>The last layout is kept, so asking for every cursor of one text lays it out once.</remarks>
public sealed class TextStyle
{
    readonly TextLayout layout = new();

    public Font Font { get; set; } = Font.Default;

    /// <summary>Pixels per em.</summary>
    public int FontSize { get; set; } = Font.DefaultSize;

    public FontStyle FontStyle { get; set; }

    /// <summary>Where the text stands in the rectangle given to <see cref="CursorPosition"/>.</summary>
    public TextAnchor Alignment { get; set; }

    public bool RichText { get; set; }

    public bool WordWrap { get; set; }

    public float LineSpacing { get; set; } = 1;

    public float LineHeight => MathF.Round(Font.LineHeight(FontSize) * LineSpacing);

    /// <summary>The natural size of a text: broken at its line feeds only.</summary>
    public Vector2 Measure(string text) => Layout(text, 0).Size;

    public float HeightAt(string text, float width) => Layout(text, width).Height;

    /// <summary>The top of the cursor before an index, with the text aligned in a rectangle whose y is its top.</summary>
    public Vector2 CursorPosition(Rect rect, string text, int index)
    {
        var cursor = Layout(text, rect.width).CursorPosition(index);
        var share = Alignment.Fraction();
        return new Vector2(
            rect.x + (rect.width - layout.Width) * share.x + cursor.x,
            rect.y + (rect.height - layout.Height) * share.y + cursor.y);
    }

    /// <summary>The lines of a text at a width (0 for any), valid until this style's next measurement.</summary>
    public TextLayout Layout(string text, float width) => layout.Set(text, new TextFormat(Font, FontSize)
    {
        Style = FontStyle,
        RichText = RichText,
        WrapWidth = WordWrap ? width : 0,
        Alignment = (TextAlignment)((int)Alignment % 3),
        LineSpacing = LineSpacing,
    });
}
