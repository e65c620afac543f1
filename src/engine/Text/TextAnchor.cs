namespace Tamu.Engine;

/// <summary>A point of a block of text, row by row from its top left.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How the lines of a block stand to each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

public static class TextAnchorExtensions
{
    /// <summary>The anchor as a share of the block's width and height, from its top left.</summary>
    public static Vector2 Fraction(this TextAnchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    /// <summary>The share of a line's spare room that lies to its left.</summary>
    public static float Fraction(this TextAlignment alignment) => (int)alignment * 0.5f;
}
