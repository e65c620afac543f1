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

    readonly FileStream file;
    readonly HarfBuzzSharp.Font shaper;
    readonly HarfBuzzSharp.Buffer buffer = new();
    readonly SKFont painter;
    readonly SKPaint ink = new() { Color = InkColor, IsAntialias = true };
    readonly float emsPerUnit;

    /// <param name="index">Which of the file's faces, where it holds several.</param>
    /// <exception cref="IOException">The font cannot be read, or is not a file within its bound.</exception>
    public SkiaTypeface(string path, int index = 0)
    {
        file = RegularFile.OpenRead(path);
        try
        {
            if (file.Length > OutsideBytes.Font)
                throw new FileTooLargeException(path, OutsideBytes.Font);
            string opened = Opened(file, path);
            var typeface = SKTypeface.FromFile(opened, index) ?? throw new IOException($"The font {path} cannot be read.");
            (painter, emsPerUnit, shaper) = Load(typeface, opened, index);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        InColor = painter.Typeface.GetTableTags().AsSpan().ContainsAny(ColorTables);
        Metrics = new TypefaceMetrics(painter.Spacing * emsPerUnit, painter.Metrics.CapHeight * emsPerUnit);
    }

    /// <summary>
    /// The name under which Skia and HarfBuzz open the file that was opened here: on Linux its open descriptor, so that they
    /// read the very file that was judged a font, not whatever stands at its path by then. The descriptor stays open with
    /// the typeface.
    /// </summary>
    static string Opened(FileStream file, string path) =>
        OperatingSystem.IsLinux() && Directory.Exists("/proc/self/fd") ? $"/proc/self/fd/{file.SafeFileHandle.DangerousGetHandle()}" : path;

    static (SKFont Painter, float EmsPerUnit, HarfBuzzSharp.Font Shaper) Load(SKTypeface typeface, string opened, int index)
    {

        // Slight hinting fits heights to the pixel grid and leaves widths alone: sharp, and still evenly spaced.
        var painter = new SKFont(typeface, typeface.UnitsPerEm)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
        };
        using var blob = Blob.FromFile(opened);
        using var face = new Face(blob, index);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
        return (painter, 1f / typeface.UnitsPerEm, shaper);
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
        file.Dispose();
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
