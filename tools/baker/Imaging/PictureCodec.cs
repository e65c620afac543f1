/*
 * Converts between image files and Picture by way of plain RGBA bytes, four to a pixel with no
 * gaps between rows. Decode and EncodePng share Layout, so byte order and straight alpha agree in
 * both directions. Failures are thrown as InvalidDataException, whose lower-case messages continue
 * the sentence that Oven.Read begins.
 */
using SkiaSharp;

namespace Tamu.Baker;

/// <summary>Pictures from and to ordinary image files.</summary>
static class PictureCodec
{
    /// <summary>Decodes PNG, JPEG or WebP. A file that is cut short is refused.</summary>
    public static Picture Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture.");
        var layout = Layout(codec.Info.Width, codec.Info.Height);
        var result = codec.GetPixels(layout, out byte[] bytes);
        // Incomplete input is a result of its own, so a partly decoded picture stops here.
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"it cannot be decoded ({result}).");

        int width = layout.Width;
        return Picture.Paint(width, layout.Height, (x, y) =>
        {
            int at = (y * width + x) * 4;
            return new Vector4(bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) / 255;
        });
    }

    public static byte[] EncodePng(Picture picture)
    {
        var bytes = new byte[picture.Pixels.Length * 4];
        // Byte i is channel i % 4 of pixel i / 4. Adding 0.5 rounds to the nearest: 0.5 becomes
        // 128.
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(Math.Clamp(picture.Pixels[i / 4][i % 4], 0, 1) * 255 + 0.5f);

        using var image = SKImage.FromPixelCopy(Layout(picture.Width, picture.Height), bytes);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
