/*
 * Builds DDS and PVR files in memory for the reader tests. Each format writes its header fields by
 * offset, then WithLevels appends the mip chain using that format's byte count.
 */
namespace Tamu.Tests.Raw;

/// <summary>Texture files with full mip chains, in which every byte of a level is that level's number.</summary>
static class TextureFiles
{
    public static byte[] Dds(int width, string fourCC = "DXT1")
    {
        var header = new byte[128];
        "DDS "u8.CopyTo(header);
        Put(header, (4, 124), (12, width), (16, width), (80, 4));
        System.Text.Encoding.ASCII.GetBytes(fourCC).CopyTo(header, 84);
        // Sides are rounded up to whole blocks of 4 pixels: side 64 gives 16 × 16 blocks, and side
        // 1 still gives one.
        return WithLevels(header, width, side => (side + 3) / 4 * ((side + 3) / 4) * (fourCC == "DXT1" ? 8 : 16));
    }

    public static byte[] Pvr(int width, int pixelType, int bitsPerPixel, int alphaMask = 0)
    {
        var header = new byte[52];
        Put(header, (0, 52), (4, width), (8, width), (16, pixelType | 0x300), (40, alphaMask));
        return WithLevels(header, width, side => side * side * bitsPerPixel / 8);
    }

    static void Put(byte[] header, params (int Offset, int Value)[] words)
    {
        foreach (var (offset, value) in words)
            BitConverter.GetBytes(value).CopyTo(header, offset);
    }

    static byte[] WithLevels(byte[] header, int width, Func<int, int> byteCount)
    {
        var file = new List<byte>(header);
        // Halves down to 1, so width 64 gives levels 0 to 6. A level whose byte count rounds down
        // to 0 adds nothing.
        for (byte level = 0; width > 0; level++, width /= 2)
            file.AddRange(Enumerable.Repeat(level, byteCount(width)));
        return [.. file];
    }
}
