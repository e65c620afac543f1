namespace Tamu.Engine;

/// <summary>A square texture of glyphs packed in shelves, each with a clear pixel around it.</summary>
sealed class GlyphPage(Texture2D texture, int maxSide)
{
    // A clear pixel around each glyph lets turned or scaled text fade out at its edges.
    public const int Margin = 1;

    const int ShelfStep = 4;

    readonly Dictionary<int, (int X, int Y)> shelfEndByHeight = [];
    readonly int bytesPerPixel = texture.Format == TextureFormat.Alpha8 ? 1 : 4;
    int shelvesTop;

    public Texture2D Texture => texture;

    /// <summary>The top left corner of a free place of that size with its margin, or null when none is left.</summary>
    public (int X, int Y)? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelfEndByHeight.TryGetValue(shelfHeight, out var end) || end.X + width > texture.Width)
        {
            if (shelvesTop + shelfHeight > texture.Height || width > texture.Width)
                return null;
            end = (0, shelvesTop);
            shelvesTop += shelfHeight;
        }
        shelfEndByHeight[shelfHeight] = (end.X + width, end.Y);
        return end;
    }

    /// <summary>Writes a glyph inside the margin of a reserved place, its top row highest.</summary>
    public void Copy(GlyphBitmap bitmap, int x, int y)
    {
        int side = texture.Width;
        int rowBytes = bitmap.Width * bytesPerPixel;
        for (int row = 0; row < bitmap.Height; row++)
        {
            int target = ((y + Margin + bitmap.Height - 1 - row) * side + x + Margin) * bytesPerPixel;
            bitmap.Pixels.AsSpan(row * rowBytes, rowBytes).CopyTo(texture.RawData[target..]);
        }
        texture.Apply();
    }

    /// <summary>Empties the page, twice as large if it may grow.</summary>
    public void StartOver(bool grow)
    {
        int side = grow ? Math.Min(texture.Width * 2, maxSide) : texture.Width;
        texture.Resize(side, side);
        shelfEndByHeight.Clear();
        shelvesTop = 0;
    }
}
