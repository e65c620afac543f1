/*
 * Decode walks the picture in blocks of 4 by 4 pixels, from left to right and row by row. For each
 * block, ReadColors and ReadAlphas fill small palettes, reused from block to block, and return the
 * packed choices by which each pixel picks its entry. A DXT1 block has 8 bytes of color; a DXT5
 * block has 8 bytes of alpha before them. Formats other than DXT5 are read as DXT1, so CanDecode
 * has to be asked first.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Tamu.Desktop;

/// <summary>Expands DXT1 and DXT5 blocks, as the extension EXT_texture_compression_s3tc defines them.</summary>
public static class DxtDecoder
{
    public static bool CanDecode(TextureFormat format) => format is TextureFormat.DXT1 or TextureFormat.DXT5;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Decode(TextureFormat format, ReadOnlySpan<byte> blocks, int width, int height, Span<Color32> pixels)
    {
        bool hasAlpha = format == TextureFormat.DXT5;
        Span<Color32> colors = stackalloc Color32[4];
        Span<byte> alphas = stackalloc byte[8];
        for (int top = 0; top < height; top += 4)
        {
            for (int left = 0; left < width; left += 4, blocks = blocks[(hasAlpha ? 16 : 8)..])
            {
                ulong alphaChoices = hasAlpha ? ReadAlphas(blocks, alphas) : 0;
                uint colorChoices = ReadColors(hasAlpha ? blocks[8..] : blocks, alwaysFour: hasAlpha, colors);
                for (int y = 0; y < Math.Min(4, height - top); y++)
                {
                    // Blocks at the right and bottom edges are stored whole but cut to the
                    // picture: at width 6, the second block gives two pixels a row.
                    var row = pixels.Slice((top + y) * width + left, Math.Min(4, width - left));
                    for (int x = 0; x < row.Length; x++)
                    {
                        // The pixel at x = 1, y = 2 is number 9, so its color choice is in bits 18
                        // and 19, and its alpha choice in bits 27 to 29.
                        row[x] = colors[(int)(colorChoices >> 2 * (4 * y + x) & 3)];
                        if (hasAlpha)
                            row[x].a = alphas[(int)(alphaChoices >> 3 * (4 * y + x) & 7)];
                    }
                }
            }
        }
    }

    // Fills in the block's palette, and returns the pixels' choices from it.
    static uint ReadColors(ReadOnlySpan<byte> block, bool alwaysFour, Span<Color32> palette)
    {
        int first = BinaryPrimitives.ReadUInt16LittleEndian(block), second = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
        Color32 p = palette[0] = From565(first), q = palette[1] = From565(second);
        // In DXT1 the order of the two stored colors picks the mode: if the first is not greater,
        // the palette has one halfway mix, and black. DXT5 ignores the order.
        bool four = alwaysFour || first > second;
        palette[2] = four ? Mix(p, q, 2, 3) : Mix(p, q, 1, 2);
        palette[3] = four ? Mix(p, q, 1, 3) : new Color32(0, 0, 0);
        return BinaryPrimitives.ReadUInt32LittleEndian(block[4..]);
    }

    static ulong ReadAlphas(ReadOnlySpan<byte> block, Span<byte> palette)
    {
        byte p = palette[0] = block[0], q = palette[1] = block[1];
        (palette[6], palette[7]) = (0, byte.MaxValue);
        // If p > q, six mixes fill entries 2 to 7 and overwrite the 0 and 255 set above. Otherwise
        // four mixes leave those two standing: 100 and 200 give 120, 140, 160 and 180.
        for (int i = 1; i < (p > q ? 7 : 5); i++)
            palette[i + 1] = p > q ? Mix(q, p, i, 7) : Mix(q, p, i, 5);
        // Dropping the two end values leaves 48 bits, three for each of the 16 pixels.
        return BinaryPrimitives.ReadUInt64LittleEndian(block) >> 16;
    }

    /// <summary>
    /// Mixing 255 with 0 stretches 5 or 6 bits to the full byte: 16 of 31 becomes (4080 + 15) / 31
    /// = 132.
    /// </summary>
    static Color32 From565(int bits) =>
        new(Mix(255, 0, bits >> 11, 31), Mix(255, 0, bits >> 5 & 63, 63), Mix(255, 0, bits & 31, 31));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Color32 Mix(Color32 p, Color32 q, int share, int of) =>
        new(Mix(p.r, q.r, share, of), Mix(p.g, q.g, share, of), Mix(p.b, q.b, share, of));

    /// <summary>
    /// Adding half the divisor rounds to the nearest value instead of down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static byte Mix(byte p, byte q, int share, int of) => (byte)((p * share + q * (of - share) + of / 2) / of);
}
