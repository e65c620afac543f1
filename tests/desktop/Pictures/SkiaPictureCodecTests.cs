using SkiaSharp;

namespace Tamu.Desktop.Tests;

public class SkiaPictureCodecTests
{
    static readonly Picture sample = new(2, 2, [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(200, 100, 50, 10)]);

    readonly SkiaPictureCodec codec = new();

    [Fact]
    public void A_png_keeps_every_channel_and_stores_the_top_row_first()
    {
        byte[] file = codec.EncodePng(sample);

        using var asOthersSeeIt = SKBitmap.Decode(file);
        Assert.Equal(SKColors.Blue, asOthersSeeIt.GetPixel(0, 0));
        Assert.Equal(sample.Pixels, codec.Decode(file)!.Pixels);
    }

    [Fact]
    public void A_jpeg_is_read_whole_or_not_at_all()
    {
        var noise = new Random(1);
        byte[] file = codec.EncodeJpeg(new(64, 32, noise.GetItems(sample.Pixels, 64 * 32)), quality: 90);

        Assert.True(codec.Decode(file) is { Width: 64, Height: 32 });
        Assert.Null(codec.Decode(file.AsSpan(..(file.Length / 2))));
        Assert.Null(codec.Decode("<html>"u8));
        Assert.Null(codec.Decode([]));
    }
}
