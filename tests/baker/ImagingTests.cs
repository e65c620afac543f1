/*
 * Encodes painted pictures and decodes them again, textures through DdsFile and PNGs through
 * PictureCodec, then compares the result with what was painted.
 */
namespace Tamu.Baker.Tests;

public class ImagingTests
{
    [Theory]
    [InlineData("DXT1", 8)]
    [InlineData("DXT5", 16)]
    public void A_texture_holds_every_level_and_starts_with_the_bottom_row(string format, int blockLength)
    {
        var picture = Picture.Paint(64, 64, (x, y) => new Vector4(y / 63f, 1 - y / 63f, 0.3f, (x + y) / 126f));

        byte[] bytes = DdsEncoder.Encode(picture, Enum.Parse<DdsFormat>(format, ignoreCase: true));

        var file = new DdsFile(bytes);
        Assert.Equal((64, format), (file.Size, file.Format));
        // The header takes 128 bytes, and the sum counts the blocks of the levels from 64 down to
        // 1. The levels of 2 and 1 still need a whole block each, so DXT1 comes to 128 + 343 * 8 =
        // 2872 bytes.
        Assert.Equal(128 + (256 + 64 + 16 + 4 + 1 + 1 + 1) * blockLength, bytes.Length);
        for (int i = 0; i < 64 * 64; i++)
        {
            // The file's row 0 is the picture's row 63.
            var (wanted, found) = (picture[i % 64, 63 - i / 64], file[i % 64, i / 64]);
            Assert.InRange(Vector3.Distance(wanted.AsVector3(), found.AsVector3()), 0, 0.025f);
            Assert.Equal(format == "DXT5" ? wanted.W : 1, found.W, 0.005f);
        }
    }

    [Fact]
    public void Even_greys_stay_grey_although_the_ends_have_only_five_bits()
    {
        // Each block of 4 × 4 has a single grey, so all 256 levels fit: level 37 fills the block
        // in column 5 of block row 2.
        var greys = Picture.Paint(64, 64, (x, y) => new Vector4((y / 4 * 16 + x / 4) / 255f));

        var file = new DdsFile(DdsEncoder.Encode(greys, DdsFormat.Dxt1));

        for (int level = 0; level < 256; level++)
        {
            var error = Vector3.Abs(file[level % 16 * 4, 63 - level / 16 * 4].AsVector3() * 255 - new Vector3(level));
            // Neighbouring five-bit values lie about 8 levels apart, so an error this small needs
            // ends whose mixture hits the grey.
            Assert.All([error.X, error.Y, error.Z], channel => Assert.InRange(channel, 0, 1.5f));
        }
    }

    [Fact]
    public void A_png_keeps_the_colour_of_clear_pixels_and_a_cut_one_is_refused()
    {
        // Column 0 has an alpha of 0 but colours that differ by row, and these must survive.
        var picture = Picture.Paint(40, 30, (x, y) => new Vector4(x * 6, y * 8, 77, x) / 255);

        byte[] png = PictureCodec.EncodePng(picture);

        Assert.Equal(picture.Pixels, PictureCodec.Decode(png).Pixels);
        Assert.Throws<InvalidDataException>(() => PictureCodec.Decode(png[..(png.Length / 2)]));
    }
}
