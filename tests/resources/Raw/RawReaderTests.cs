/*
 * Checks that the raw readers pick the right mip level, size and format from files built in
 * memory. AssertReads parses the header first, then asks for a size, and compares the bytes that
 * come back. This works because TextureFiles fills each level with its own number.
 */
using Tamu.EngineRawLoader;

namespace Tamu.Tests.Raw;

public class RawReaderTests
{
    [Theory]
    [InlineData("DXT1", 600, 1, 131072, TextureFormat.DXT1)]
    [InlineData("DXT1", 4096, 0, 524288, TextureFormat.DXT1)]
    [InlineData("DXT3", 256, 2, 65536, TextureFormat.DXT3)]
    [InlineData("DXT5", 2, 9, 16, TextureFormat.DXT5)]
    public void A_dds_file_gives_its_largest_level_that_fits(
        string fourCC, int wanted, int level, int bytes, TextureFormat format) =>
        AssertReads(new DDSImage(), TextureFiles.Dds(1024, fourCC), wanted, level, bytes, format);

    [Theory]
    [InlineData(54, 4, 0, TextureFormat.ETC_RGB4)]
    [InlineData(25, 4, 0, TextureFormat.PVRTC_RGB4)]
    [InlineData(12, 2, 1, TextureFormat.PVRTC_RGBA2)]
    [InlineData(18, 32, 1, TextureFormat.RGBA32)]
    [InlineData(27, 8, 1, TextureFormat.Alpha8)]
    public void A_pvr_file_is_read_by_its_pixel_type(int type, int bits, int alphaMask, TextureFormat format) =>
        AssertReads(new PVRImage(), TextureFiles.Pvr(1024, type, bits, alphaMask), 256, 2, 256 * 256 * bits / 8, format);

    [Fact]
    public void Every_plugin_format_has_a_texture_format()
    {
        var formats = Enumerable.Range(0, 46).Select(PluginFormatConverter.engineFormat).ToArray();

        // Only these three numbers may give RGBA32, so a format that fell back to it by mistake
        // would fail here.
        Assert.Equal([0, 4, 45], Enumerable.Range(0, 46).Where(number => formats[number] == TextureFormat.RGBA32));
        Assert.Equal(
            [TextureFormat.DXT5, TextureFormat.ETC_RGB4, TextureFormat.Alpha8, TextureFormat.ASTC_4x4, TextureFormat.ASTC_12x12],
            [formats[9], formats[24], formats[27], formats[33], formats[44]]);
    }

    static void AssertReads(RawReader image, byte[] file, int wanted, int level, int bytes, TextureFormat format)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        image.Parse(reader);
        image.ReadDataLevel(reader, wanted);

        Assert.Equal((1024, 1024 >> level, format), (image.Width, image.Level.Width, image.TexFormat));
        using var read = image.ImageData!;
        // Bytes from a neighbouring level would carry another number, so this checks offset and
        // length together.
        Assert.Equal(Enumerable.Repeat((byte)level, bytes), read.Span.ToArray());
    }
}
