namespace Tamu.Desktop.Tests;

public class DxtDecoderTests
{
    // One row of a block whose pixels choose entries 0, 1, 2 and 3 of the colours, and 0, 2, 6 and 7 of the alphas.
    [Theory]
    [InlineData(TextureFormat.DXT1, "00F81F00E4000000", "FF0000FF 0000FFFF AA0055FF 5500AAFF")]
    [InlineData(TextureFormat.DXT1, "1F0000F8E4000000", "0000FFFF FF0000FF 800080FF 000000FF")]
    [InlineData(TextureFormat.DXT5, "7000900F000000001F0000F8E4000000", "0000FF70 FF000060 5500AA20 AA005510")]
    [InlineData(TextureFormat.DXT5, "0050900F00000000E007E007E4000000", "00FF0000 00FF0010 00FF0000 00FF00FF")]
    public void Each_kind_of_block_gives_its_palette(TextureFormat format, string block, string expected)
    {
        var pixels = new Color32[4];

        DxtDecoder.Decode(format, Convert.FromHexString(block), 4, 1, pixels);

        Assert.Equal(expected, string.Join(' ', pixels.Select(pixel => ((Color)pixel).ToHex())));
    }
}
