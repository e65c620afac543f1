namespace Tamu.Engine;

/// <summary>
/// The textures that hold every glyph in use: coverage for text, and colour for emoji once one is drawn. When one is
/// full, both start over, the full one larger if it may.
/// </summary>
sealed class GlyphAtlas(Action rebuilt)
{
    /// <summary>How often to start over before accepting that the glyphs wanted at once do not fit.</summary>
    public const int MaxAttempts = 4;

    /// <summary>The shader's keyword for texts that may hold colour glyphs, on as soon as one is drawn.</summary>
    public const string ColorKeyword = "COLOR_GLYPHS";

    /// <summary>The global texture of colour glyphs.</summary>
    public const string ColorTexture = "_ColorGlyphs";

    /// <summary>
    /// How far right of the coverage texture a colour glyph's coordinates lie, which tells the shader where to look.
    /// </summary>
    public const float ColorUvShift = 2;

    const int FirstSide = 1024;
    const int MaxSide = 4096;
    const int FirstColorSide = 512;
    const int MaxColorSide = 2048;

    readonly Dictionary<(ITypeface Typeface, int Glyph, int Size, float Shift), GlyphInfo> glyphs = [];
    readonly GlyphPage coverage =
        new(new Texture2D(FirstSide, FirstSide, TextureFormat.Alpha8) { Name = "Glyphs", Wrap = TextureWrap.Clamp }, MaxSide);
    GlyphPage? color;

    public Texture2D Texture => coverage.Texture;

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
        var page = bitmap.InColor ? ColorPage() : coverage;
        int width = bitmap.Width + 2 * GlyphPage.Margin;
        int height = bitmap.Height + 2 * GlyphPage.Margin;
        (int X, int Y)? place;
        while ((place = page.Reserve(width, height)) is null)
            StartOver(page);

        var (x, y) = place.Value;
        page.Copy(bitmap, x, y);
        int side = page.Texture.Width;
        var uv = new Rect(new Vector2(x, y) / side, new Vector2(width, height) / side);
        if (page == color)
            uv.x += ColorUvShift;
        return new GlyphInfo(
            new Rect(bitmap.Left - GlyphPage.Margin, bitmap.Top + GlyphPage.Margin - height, width, height), uv);
    }

    GlyphPage ColorPage()
    {
        if (color is null)
        {
            color = new GlyphPage(
                new Texture2D(FirstColorSide, FirstColorSide) { Name = "Color glyphs", Wrap = TextureWrap.Clamp }, MaxColorSide);
            Shader.Globals.SetTexture(ColorTexture, color.Texture);
            Shader.Globals.EnableKeyword(ColorKeyword);
        }
        return color;
    }

    void StartOver(GlyphPage full)
    {
        coverage.StartOver(grow: full == coverage);
        color?.StartOver(grow: full == color);
        glyphs.Clear();
        Generation++;
        rebuilt();
    }
}
