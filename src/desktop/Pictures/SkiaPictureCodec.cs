using SkiaSharp;

namespace Tamu.Desktop;

/// <summary>Picture files by Skia, whose rows run from the top.</summary>
public sealed unsafe class SkiaPictureCodec : IPictureCodec
{
    // A small file from outside may claim any size.
    const long MostPixels = 8192 * 8192;

    public Picture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        var picture = new Picture(codec.Info.Width, codec.Info.Height, new Color32[codec.Info.Width * codec.Info.Height]);
        fixed (Color32* pixels = picture.Pixels)
        {
            if (codec.GetPixels(LayoutOf(picture), (nint)pixels) != SKCodecResult.Success)
                return null;
        }
        FlipRows(picture.Pixels, picture.Width);
        return picture;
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
