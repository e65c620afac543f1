namespace Tamu.Engine;

/// <summary>Everything but the text that decides a layout. Lengths are pixels.</summary>
/// <param name="Font">The typeface family.</param>
/// <param name="Size">Pixels per em.</param>
public readonly record struct TextFormat(Font Font, int Size)
{
    public FontStyle Style { get; init; }

    /// <summary>Whether the tags of <see cref="MarkupTag"/> are obeyed rather than shown.</summary>
    public bool RichText { get; init; }

    /// <summary>The width at which lines are broken; 0 breaks at line feeds only.</summary>
    public float WrapWidth { get; init; }

    public TextAlignment Alignment { get; init; }

    /// <summary>Multiplies the font's line height. The extra room is shared above and below each line.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Multiplies <see cref="Size"/> and every size that a tag names.</summary>
    public float Scale { get; init; } = 1;
}
