namespace Tamu.Engine;

/// <summary>A width and a height in pixels; as a bound, the box that a decoded picture must fit in.</summary>
public readonly record struct PictureSize(int Width, int Height)
{
    /// <summary>
    /// The largest picture decoded at all: a side that every device's textures take, and at 256 MB the most memory that
    /// one picture may claim, however much its file declares.
    /// </summary>
    public static PictureSize Largest { get; } = new(8192, 8192);

    /// <summary>A square of the screen's longer side: no picture of the interface is shown larger.</summary>
    public static PictureSize Screen => new(Math.Max(Engine.Screen.Width, Engine.Screen.Height), Math.Max(Engine.Screen.Width, Engine.Screen.Height));

    public long Pixels => (long)Width * Height;

    /// <summary>
    /// A picture of this size made as large as fits the bound, with its shape kept: smaller, never larger, and never below
    /// one pixel a side. A bound of zero or less in one direction leaves that direction to the other, and to
    /// <see cref="Largest"/>.
    /// </summary>
    public PictureSize FitIn(PictureSize bound)
    {
        int boundWidth = bound.Width > 0 ? Math.Min(bound.Width, Largest.Width) : Largest.Width;
        int boundHeight = bound.Height > 0 ? Math.Min(bound.Height, Largest.Height) : Largest.Height;
        double scale = Math.Min(1, Math.Min((double)boundWidth / Width, (double)boundHeight / Height));
        if (scale >= 1)
            return this;
        return new(
            Math.Clamp((int)Math.Round(Width * scale), 1, boundWidth),
            Math.Clamp((int)Math.Round(Height * scale), 1, boundHeight));
    }
}
