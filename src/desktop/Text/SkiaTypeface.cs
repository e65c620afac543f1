using HarfBuzzSharp;
using SkiaSharp;

namespace Tamu.Desktop;

/// <summary>A font file whose glyphs HarfBuzz chooses and places and Skia draws.</summary>
sealed class SkiaTypeface : ITypeface, IDisposable
{
    // Skia thickens the edges of a glyph by the brightness of its ink. White would make regular text look medium.
    static readonly SKColor InkColor = new(176, 176, 176);

    static readonly Feature[] TabularFigures = [Feature.Parse("tnum")];

    /// <summary>The tables that hold glyphs in colour: bitmaps (two kinds) and layers of shapes.</summary>
    static readonly uint[] ColorTables = [Tag("CBDT"), Tag("sbix"), Tag("COLR")];

    readonly HarfBuzzSharp.Font shaper;
    readonly HarfBuzzSharp.Buffer buffer = new();
    readonly SKFont painter;
    readonly SKPaint ink = new() { Color = InkColor, IsAntialias = true };
    readonly float emsPerUnit;

    /// <param name="index">Which of the file's faces, where it holds several.</param>
    public SkiaTypeface(string path, int index = 0)
    {
        var typeface = SKTypeface.FromFile(path, index) ?? throw new IOException($"The font {path} cannot be read.");

        // Slight hinting fits heights to the pixel grid and leaves widths alone: sharp, and still evenly spaced.
        painter = new SKFont(typeface, typeface.UnitsPerEm)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
        };
        emsPerUnit = 1f / typeface.UnitsPerEm;
        InColor = typeface.GetTableTags().AsSpan().ContainsAny(ColorTables);
        Metrics = new TypefaceMetrics(painter.Spacing * emsPerUnit, painter.Metrics.CapHeight * emsPerUnit);

        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
    }

    public TypefaceMetrics Metrics { get; }

    /// <summary>Its glyphs are pictures in colour, which no ink tints.</summary>
    public bool InColor { get; }

    public void Dispose()
    {
        shaper.Dispose();
        buffer.Dispose();
        painter.Typeface.Dispose();
        painter.Dispose();
        ink.Dispose();
    }

    public bool HasGlyph(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(ReadOnlySpan<char> text, bool tabularFigures, List<ShapedGlyph> glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        // Right-to-left scripts arrive joined and in drawing order, so they must not be shaped a second time.
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = Script.Latin;
        shaper.Shape(buffer, tabularFigures ? TabularFigures : []);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var place = positions[i];
            glyphs.Add(new ShapedGlyph(
                (int)infos[i].Codepoint, (int)infos[i].Cluster,
                place.XAdvance * emsPerUnit, place.XOffset * emsPerUnit, place.YOffset * emsPerUnit));
        }
    }

    public GlyphBitmap Rasterize(int glyph, int size, float shift)
    {
        painter.Size = size;
        ReadOnlySpan<ushort> glyphs = [(ushort)glyph];
        painter.MeasureText(glyphs, out var bounds);
        if (bounds.IsEmpty)
            return new GlyphBitmap(0, 0, 0, 0, []);

        bounds.Right += MathF.Ceiling(shift);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(
            box.Width, box.Height, InColor ? SKColorType.Rgba8888 : SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun(glyphs, painter);
        using var run = builder.Build();
        canvas.Clear();
        canvas.DrawText(run, shift - box.Left, -box.Top, ink);
        return new GlyphBitmap(box.Left, -box.Top, box.Width, box.Height, bitmap.Bytes, InColor);
    }

    static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
