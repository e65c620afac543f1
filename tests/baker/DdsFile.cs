/*
 * Decodes DXT1 and DXT5 texels straight from a file's bytes, so that tests can check the encoder
 * without using its code. A texel's position picks a block of 4 × 4, Word fetches that block's
 * eight-byte halves, and Colour and Alpha unpack them. Size serves as both width and height, so
 * only square textures are read rightly.
 */
using System.Text;

namespace Tamu.Baker.Tests;

/// <summary>Reads single texels of a DDS file's top level as a graphics card would.</summary>
sealed class DdsFile(byte[] bytes)
{
    public int Size => BitConverter.ToInt32(bytes, 16);

    public string Format => Encoding.ASCII.GetString(bytes, 84, 4);

    /// <summary>The texel at degrees north and east of a surface map.</summary>
    public Vector4 At(double latitude, double longitude) =>
        this[(int)((longitude / 360 + 0.5) * Size), (int)((latitude / 180 + 0.5) * Size)];

    /// <summary>Rows count in the file's order.</summary>
    public Vector4 this[int x, int row]
    {
        get
        {
            // In a texture 64 wide, x 5 and row 9 give block 2 * 16 + 1 = 33 and texel 1 * 4 + 1 =
            // 5.
            int block = row / 4 * (Size / 4) + x / 4;
            int texel = row % 4 * 4 + x % 4;
            // A DXT1 block is one word of colour; a DXT5 block is two, alpha first.
            return Format == "DXT1"
                ? new Vector4(Colour(Word(block), texel), 1)
                : new Vector4(Colour(Word(2 * block + 1), texel), Alpha(Word(2 * block), texel));
        }
    }

    ulong Word(int index) => BitConverter.ToUInt64(bytes, 128 + 8 * index);

    static Vector3 Colour(ulong block, int texel)
    {
        static Vector3 Expand(ushort end) => new((end >> 11) / 31f, (end >> 5 & 63) / 63f, (end & 31) / 31f);

        var (first, second) = ((ushort)block, (ushort)(block >> 16));
        var (a, b) = (Expand(first), Expand(second));
        // The order of the two ends chooses the mode: four colours if the first is greater,
        // otherwise three and black.
        Vector3[] palette = first > second ? [a, b, (2 * a + b) / 3, (a + 2 * b) / 3] : [a, b, (a + b) / 2, Vector3.Zero];
        return palette[block >> (32 + 2 * texel) & 3];
    }

    static float Alpha(ulong block, int texel)
    {
        var (a, b, code) = ((byte)block, (byte)(block >> 8), (int)(block >> (16 + 3 * texel) & 7));
        // Code 0 means the first end in both alpha modes, so it alone is allowed when a is not
        // above b.
        Assert.True(a > b || code == 0, "The baker only uses the eight-step mode.");
        return (code == 0 ? a : code == 1 ? b : ((8 - code) * a + (code - 1) * b) / 7f) / 255;
    }
}
