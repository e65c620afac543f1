namespace Tamu.Engine;

/// <summary>
/// The texture that holds every glyph in use, packed in shelves. When it is full it starts over, larger if it may.
/// </summary>
sealed class GlyphAtlas(Action rebuilt)
{
    /// <summary>How often to start over before accepting that the glyphs wanted at once do not fit.</summary>
    public const int MaxAttempts = 4;

    const int FirstSide = 1024;
    const int MaxSide = 4096;

    // A clear pixel around each glyph lets turned or scaled text fade out at its edges.
    const int Margin = 1;
    const int ShelfStep = 4;

    readonly Dictionary<(ITypeface Typeface, int Glyph, int Size, float Shift), GlyphInfo> glyphs = [];
    readonly Dictionary<int, (int X, int Y)> shelfEndByHeight = [];
    int shelvesTop;

    public Texture2D Texture { get; } =
        new(FirstSide, FirstSide, TextureFormat.Alpha8) { Name = "Glyphs", Wrap = TextureWrap.Clamp };

    public Material Material => field ??= new Material("Text") { MainTexture = Texture };

    /// <summary>Grows each time the atlas starts over.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The glyph's box is from the pen on the baseline; the shift is the fraction of a pixel it is drawn to the right.
    /// </summary>
    public GlyphInfo Find(ITypeface typeface, int glyph, int size, float shift)
    {
        if (glyphs.TryGetValue((typeface, glyph, size, shift), out var info))
            return info;
        var bitmap = typeface.Rasterize(glyph, size, shift);
        return glyphs[(typeface, glyph, size, shift)] = bitmap.Width > 0 ? Add(bitmap) : default;
    }

    GlyphInfo Add(GlyphBitmap bitmap)
    {
        int width = bitmap.Width + 2 * Margin;
        int height = bitmap.Height + 2 * Margin;
        (int X, int Y)? place;
        while ((place = Reserve(width, height)) is null)
            StartOver();

        var (x, y) = place.Value;
        int side = Texture.Width;
        for (int row = 0; row < bitmap.Height; row++)
        {
            int target = (y + Margin + bitmap.Height - 1 - row) * side + x + Margin;
            bitmap.Coverage.AsSpan(row * bitmap.Width, bitmap.Width).CopyTo(Texture.RawData[target..]);
        }
        Texture.Apply();
        return new GlyphInfo(
            new Rect(bitmap.Left - Margin, bitmap.Top + Margin - height, width, height),
            new Rect(new Vector2(x, y) / side, new Vector2(width, height) / side));
    }

    (int X, int Y)? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelfEndByHeight.TryGetValue(shelfHeight, out var end) || end.X + width > Texture.Width)
        {
            if (shelvesTop + shelfHeight > Texture.Height || width > Texture.Width)
                return null;
            end = (0, shelvesTop);
            shelvesTop += shelfHeight;
        }
        shelfEndByHeight[shelfHeight] = (end.X + width, end.Y);
        return end;
    }

    void StartOver()
    {
        int side = Math.Min(Texture.Width * 2, MaxSide);
        Texture.Resize(side, side);
        glyphs.Clear();
        shelfEndByHeight.Clear();
        shelvesTop = 0;
        Generation++;
        rebuilt();
    }
}
