/*
 * Lays out a DDS file in one array: a header, then the mip levels from the full size down to one
 * pixel. Encode sizes the array beforehand and halves the picture after each level; WriteLevel
 * cuts a level into blocks of 4 by 4 pixels, which Gather collects and AlphaBlock and ColourBlock
 * compress. LevelLength serves both the sizing and the offsets, so the two agree.
 */
using System.Buffers.Binary;

namespace Tamu.Baker;

/// <summary>Writes a square picture as a DDS file with every mip level.</summary>
/// <remarks>The bottom row comes first, as OpenGL takes it: the app uploads the bytes as they are.</remarks>
static class DdsEncoder
{
    const int HeaderLength = 128;

    public static byte[] Encode(Picture picture, DdsFormat format)
    {
        int size = picture.Width;
        // Halving needs an even side at each level down to 1; a side of 0 is refused here too.
        if (size != picture.Height || !BitOperations.IsPow2(size))
            throw new ArgumentException($"A texture is a square with a side of a power of two, not {size} by {picture.Height}.");

        // A side of 256 gives 8 + 1 = 9 levels.
        int levels = BitOperations.Log2((uint)size) + 1;
        var file = new byte[HeaderLength + Enumerable.Range(0, levels).Sum(level => LevelLength(size >> level, format))];
        WriteHeader(file, size, levels, format);
        for (int offset = HeaderLength; offset < file.Length; picture = picture.Halved())
        {
            WriteLevel(picture, format, file, offset);
            offset += LevelLength(picture.Width, format);
        }

        return file;
    }

    static int BlockLength(DdsFormat format) => format == DdsFormat.Dxt1 ? 8 : 16;

    /// <summary>
    /// Rounds up, as levels of 2 pixels and 1 pixel still fill a whole block.
    /// </summary>
    static int BlocksAcross(int size) => (size + 3) / 4;

    static int LevelLength(int size, DdsFormat format) => BlocksAcross(size) * BlocksAcross(size) * BlockLength(format);

    static void WriteHeader(byte[] file, int size, int levels, DdsFormat format)
    {
        const int CapsSizesFormatAndMips = 0xA1007;
        const int HasFourCC = 4;
        const int ComplexTextureWithMips = 0x401008;

        "DDS "u8.CopyTo(file);
        (format == DdsFormat.Dxt1 ? "DXT1"u8 : "DXT5"u8).CopyTo(file.AsSpan(84));
        (int Offset, int Value)[] words =
        [
            (4, 124), (8, CapsSizesFormatAndMips), (12, size), (16, size), (20, LevelLength(size, format)), (28, levels),
            (76, 32), (80, HasFourCC), (108, ComplexTextureWithMips),
        ];
        foreach (var (offset, value) in words)
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(offset), value);
    }

    static void WriteLevel(Picture level, DdsFormat format, byte[] file, int offset)
    {
        int blocks = BlocksAcross(level.Width);
        int length = BlockLength(format);
        // Rows can run side by side because each writes only its own stretch of the file.
        Parallel.For(0, blocks, row =>
        {
            Span<Vector4> pixels = stackalloc Vector4[16];
            for (int column = 0; column < blocks; column++)
            {
                Gather(level, column * 4, row * 4, pixels);
                var block = file.AsSpan(offset + (row * blocks + column) * length, length);
                if (format == DdsFormat.Dxt5)
                    BinaryPrimitives.WriteUInt64LittleEndian(block, AlphaBlock.Encode(pixels));
                // The last eight bytes are the whole block in DXT1 and the half after the alpha in
                // DXT5.
                BinaryPrimitives.WriteUInt64LittleEndian(block[^8..], ColourBlock.Encode(pixels));
            }
        });
    }

    static void Gather(Picture level, int left, int bottom, Span<Vector4> pixels)
    {
        int last = level.Width - 1;
        for (int i = 0; i < 16; i++)
        {
            // Counts rows from the bottom and repeats the edge where a level is smaller than a
            // block: a side of 2 reads columns 0, 1, 1, 1.
            var pixel = level[Math.Min(left + i % 4, last), Math.Max(last - bottom - i / 4, 0)];
            // Resampling can overshoot, and a mean above 1 would index past ColourBlock's tables
            // of 256 entries.
            pixels[i] = Vector4.ClampNative(pixel, Vector4.Zero, Vector4.One);
        }
    }
}
