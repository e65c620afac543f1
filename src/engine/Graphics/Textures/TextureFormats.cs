/*
 * Works out how many bytes a mip level takes by treating each format as a grid of fixed-size
 * blocks; an uncompressed format is a grid of 1 x 1 blocks.
 */
using static Tamu.Engine.TextureFormat;

namespace Tamu.Engine;

/// <summary>The sizes of texture data.</summary>
public static class TextureFormats
{
    /// <summary>
    /// Rests on the enum's order: DXT1 and all declared after it are compressed, so a new format
    /// must go on its proper side.
    /// </summary>
    public static bool IsCompressed(this TextureFormat format) => format >= DXT1;

    /// <summary>The bytes of one mip level of that size.</summary>
    public static int ByteCount(this TextureFormat format, int width, int height)
    {
        var block = BlockOf(format);
        // Rounds each side up to whole blocks: 5 x 5 in DXT1 is 2 x 2 blocks of 8 bytes, so 32.
        // Overflow throws.
        return checked((width + block.Width - 1) / block.Width * ((height + block.Height - 1) / block.Height) * block.Bytes);
    }

    static (int Width, int Height, int Bytes) BlockOf(TextureFormat format) => format switch
    {
        Alpha8 or R8 => (1, 1, 1),
        R16 or RGB565 or ARGB4444 or RGBA4444 or YUY2 or RHalf => (1, 1, 2),
        RGB24 => (1, 1, 3),
        RGBA32 or ARGB32 or BGRA32 or RGHalf or RFloat => (1, 1, 4),
        RGBAHalf or RGFloat => (1, 1, 8),
        RGBAFloat => (1, 1, 16),
        DXT1 or PVRTC_RGB4 or PVRTC_RGBA4 or ETC_RGB4 or EAC_R or ETC2_RGB or ETC2_RGBA1 => (4, 4, 8),
        DXT3 or DXT5 or EAC_RG_SIGNED or ETC2_RGBA8 or ASTC_4x4 => (4, 4, 16),
        PVRTC_RGB2 or PVRTC_RGBA2 => (8, 4, 8),
        ASTC_5x5 => (5, 5, 16),
        ASTC_6x6 => (6, 6, 16),
        ASTC_8x8 => (8, 8, 16),
        ASTC_10x10 => (10, 10, 16),
        ASTC_12x12 => (12, 12, 16),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };
}
