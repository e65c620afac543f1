/*
 * Tests the codec by encoding pictures and decoding them again, whole, cut short or scaled down to
 * a bound. Decode answers null for what it refuses, and otherwise a picture that keeps its
 * proportions within the size asked. Files from PictureBomb declare huge sizes, to test the limits
 * on pixels and on managed memory.
 */
using SkiaSharp;
using Tamu.Stub;

namespace Tamu.Desktop.Tests;

public class SkiaPictureCodecTests
{
    /// <summary>
    /// Rows run from the bottom, so blue is the top left. The last pixel's low alpha would betray
    /// premultiplying: 200 at alpha 10 is stored as 8 and comes back as 204.
    /// </summary>
    static readonly Picture sample = new(2, 2, [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(200, 100, 50, 10)]);

    readonly SkiaPictureCodec codec = new();

    [Fact]
    public void A_png_keeps_every_channel_and_stores_the_top_row_first()
    {
        byte[] file = codec.EncodePng(sample);

        using var asOthersSeeIt = SKBitmap.Decode(file);
        Assert.Equal(SKColors.Blue, asOthersSeeIt.GetPixel(0, 0));
        Assert.Equal(sample.Pixels, codec.Decode(file, PictureSize.Largest)!.Pixels);
    }

    [Fact]
    public void A_jpeg_is_read_whole_or_not_at_all()
    {
        // Noise compresses badly, so half of the file ends well inside the picture's data. The
        // fixed seed keeps the file the same on each run.
        var noise = new Random(1);
        byte[] file = codec.EncodeJpeg(new(64, 32, noise.GetItems(sample.Pixels, 64 * 32)), quality: 90);

        Assert.True(codec.Decode(file, PictureSize.Largest) is { Width: 64, Height: 32 });
        Assert.Null(codec.Decode(file.AsSpan(..(file.Length / 2)), PictureSize.Largest));
        Assert.Null(codec.Decode("<html>"u8, PictureSize.Largest));
        Assert.Null(codec.Decode([], PictureSize.Largest));
    }

    /// <summary>
    /// The tighter side sets the scale: 8192 x 8192 within 320 x 180 becomes 180 x 180. A bound of
    /// 0 x 0 still limits the longer side to 8192.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, 320, 180, 180, 180)]
    [InlineData(16384, 4096, 0, 0, 8192, 2048)]
    [InlineData(4096, 16384, 1280, 1280, 320, 1280)]
    public void A_small_file_that_declares_a_huge_size_decodes_only_to_its_bound_and_as_the_grey_it_holds(
        int width, int height, int boundWidth, int boundHeight, int decodedWidth, int decodedHeight)
    {
        byte[] file = PictureBomb.Png(width, height);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var picture = codec.Decode(file, new PictureSize(boundWidth, boundHeight))!;

        // The full size is decoded outside the collector's memory and given back at once: only the result is allocated here.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Assert.Equal((decodedWidth, decodedHeight), (picture.Width, picture.Height));
        Assert.InRange(allocated, 0, picture.Pixels.Length * 4 + file.Length + (1 << 20));
        Assert.All(picture.Pixels.Where((_, i) => i % 997 == 0), pixel => Assert.Equal(new Color32(128, 128, 128), pixel));
    }

    [Fact]
    public void A_picture_that_declares_more_pixels_than_any_that_is_decoded_is_refused()
    {
        // The sizes decoded above each hold 67,108,864 pixels; this one has one row of 16,384
        // more, and a small bound doesn't save it.
        Assert.Null(codec.Decode(PictureBomb.Png(16384, 4097), new PictureSize(320, 180)));
    }

    [Fact]
    public void A_jpeg_decodes_straight_to_the_size_asked_and_keeps_its_picture()
    {
        // Left half red, right half blue: the scaled picture must keep the halves where they were.
        var pixels = new Color32[256 * 128];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = i % 256 < 128 ? new Color32(255, 0, 0) : new Color32(0, 0, 255);
        byte[] file = codec.EncodeJpeg(new Picture(256, 128, pixels), quality: 95);

        var picture = codec.Decode(file, new PictureSize(40, 40))!;

        Assert.Equal((40, 20), (picture.Width, picture.Height));
        Assert.True(picture[5, 10].r > 200 && picture[5, 10].b < 60);
        Assert.True(picture[35, 10].b > 200 && picture[35, 10].r < 60);
    }
}
