namespace Tamu.Engine;

/// <summary>The host's reader of font files.</summary>
public interface IGlyphSource
{
    /// <exception cref="IOException">The file is missing or holds no font.</exception>
    ITypeface Open(string path);

    /// <summary>The system's colour emoji font, or null where it has none that can be drawn.</summary>
    ITypeface? OpenColorEmoji();

    /// <summary>A font of the system's that has the character, or null where it has none.</summary>
    ITypeface? OpenFontFor(int codePoint);
}

/// <summary>One font file: which glyphs it has, how they follow each other and what they look like.</summary>
public interface ITypeface
{
    TypefaceMetrics Metrics { get; }

    bool HasGlyph(int codePoint);

    /// <summary>Appends the kerned glyphs of a text, left to right in the order given.</summary>
    void Shape(ReadOnlySpan<char> text, bool tabularFigures, List<ShapedGlyph> glyphs);

    /// <summary>Draws a glyph at a size in pixels per em, moved right by a fraction of a pixel.</summary>
    GlyphBitmap Rasterize(int glyph, int size, float shift);
}

/// <summary>Vertical measures in ems, all positive.</summary>
public readonly record struct TypefaceMetrics(float LineHeight, float CapHeight);

/// <summary>A glyph of a shaped text. Lengths are ems, y upward; the cluster is the index of its first character.</summary>
public readonly record struct ShapedGlyph(int Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>
/// A glyph's coverage, one byte a pixel, top row first; in colour, red, green, blue and alpha premultiplied. Left and top
/// are pixels from the pen on the baseline, y upward.
/// </summary>
public readonly record struct GlyphBitmap(int Left, int Top, int Width, int Height, byte[] Pixels, bool InColor = false);
