namespace Tamu.Engine;

/// <summary>One line of a layout, in pixels from the block's top left, y downward.</summary>
/// <param name="Start">Source index of its first visible character.</param>
/// <param name="End">Source index of the line feed that ends it, or else of the next line's first character.</param>
/// <param name="Width">Without the spaces at which the line was wrapped.</param>
/// <param name="IsWrapped">Whether it ends for lack of room rather than at a line feed or the end of the text.</param>
public readonly record struct TextLine(
    int Start, int End, float Left, float Top, float Width, float Height, float Baseline, bool IsWrapped)
{
    public float Bottom => Top + Height;
}
