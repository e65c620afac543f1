using SkiaSharp;

namespace Tamu.Desktop;

/// <summary>Picture files by Skia, whose rows run from the top.</summary>
public sealed unsafe class SkiaPictureCodec : IPictureCodec
{
    // Decoding takes the memory of the picture at the size it decodes to. Above this, one such decode runs at a time, so
    // that a gallery of pictures that declare a huge size costs the memory of one of them, not of all at once.
    const long LargeDecodeBytes = 32 << 20;

    static readonly Lock LargeDecode = new();

    public Picture? Decode(ReadOnlySpan<byte> file, PictureSize bound)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        // A small file from outside may declare any size.
        var declared = new PictureSize(codec.Info.Width, codec.Info.Height);
        if (declared.Width <= 0 || declared.Height <= 0 || declared.Pixels > PictureSize.Largest.Pixels)
            return null;

        var wanted = declared.FitIn(bound);
        var direct = DirectSize(codec, declared, wanted);
        bool large = direct.Pixels * 4 > LargeDecodeBytes;
        if (large)
            LargeDecode.Enter();
        try
        {
            var picture = new Picture(wanted.Width, wanted.Height, new Color32[wanted.Pixels]);
            if (!(direct == wanted ? DecodeInto(codec, picture) : DecodeScaled(codec, direct, picture)))
                return null;
            FlipRows(picture.Pixels, picture.Width);
            return picture;
        }
        finally
        {
            if (large)
                LargeDecode.Exit();
        }
    }

    /// <summary>
    /// The size nearest above the wanted one that the codec decodes to by itself: JPEG to an eighth, a quarter or a half,
    /// WebP to any size; other formats only to their own.
    /// </summary>
    static PictureSize DirectSize(SKCodec codec, PictureSize declared, PictureSize wanted)
    {
        if (wanted == declared)
            return declared;
        float scale = (float)Math.Max((double)wanted.Width / declared.Width, (double)wanted.Height / declared.Height);
        var scaled = codec.GetScaledDimensions(scale);
        return scaled.Width >= wanted.Width && scaled.Height >= wanted.Height && scaled.Width <= declared.Width
            && scaled.Height <= declared.Height
            ? new PictureSize(scaled.Width, scaled.Height)
            : declared;
    }

    static bool DecodeInto(SKCodec codec, Picture picture)
    {
        fixed (Color32* pixels = picture.Pixels)
            return codec.GetPixels(LayoutOf(picture), (nint)pixels) == SKCodecResult.Success;
    }

    /// <summary>Decodes at the direct size into Skia's own memory, which goes back the moment the picture is scaled.</summary>
    static bool DecodeScaled(SKCodec codec, PictureSize direct, Picture picture)
    {
        var info = new SKImageInfo(direct.Width, direct.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var decoded = new SKBitmap();
        if (!decoded.TryAllocPixels(info) || codec.GetPixels(info, decoded.GetPixels()) != SKCodecResult.Success)
            return false;
        using var source = decoded.PeekPixels();
        fixed (Color32* pixels = picture.Pixels)
        {
            using var target = new SKPixmap(LayoutOf(picture), (nint)pixels);
            return source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    public byte[] EncodePng(Picture picture) => Encode(picture, SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(Picture picture, int quality) => Encode(picture, SKEncodedImageFormat.Jpeg, quality);

    static byte[] Encode(Picture picture, SKEncodedImageFormat format, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(picture.Pixels.Length, picture.Width * picture.Height);
        Color32[] flipped = [.. picture.Pixels];
        FlipRows(flipped, picture.Width);
        fixed (Color32* pixels = flipped)
        {
            using var pixmap = new SKPixmap(LayoutOf(picture), (nint)pixels);
            using var data = pixmap.Encode(format, quality)
                ?? throw new InvalidOperationException($"{picture.Width} x {picture.Height} pixels make no {format}.");
            return data.ToArray();
        }
    }

    static SKImageInfo LayoutOf(Picture picture) =>
        new(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (int start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
