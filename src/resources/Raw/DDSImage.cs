/*
 * Takes one mip level, still compressed, out of a DXT1, DXT3 or DXT5 surface. Parse must run
 * first: it checks the magic word and the header size and keeps the header, from which
 * ReadDataLevel gets the block size that MipLevel.Read needs to find the wanted level. A rejected
 * header stays all zero, so ReadDataLevel finds no format and leaves an empty buffer and a zero
 * Level, which TextureFile then refuses.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamu.EngineRawLoader;

/// <summary>Reads a level of a DXT-compressed DirectDraw Surface file.</summary>
public sealed class DDSImage : RawReader
{
    public const uint DDSD_CAPS = 1, DDSD_HEIGHT = 2, DDSD_WIDTH = 4, DDSD_PITCH = 8, DDSD_PIXELFORMAT = 0x1000;
    public const uint DDSD_MIPMAPCOUNT = 0x20000, DDSD_LINEARSIZE = 0x80000, DDSD_DEPTH = 0x800000;
    public const uint DDPF_ALPHAPIXELS = 1, DDPF_FOURCC = 4, DDPF_RGB = 0x40, DDPF_LUMINANCE = 0x20000;
    public const uint DDSCAPS_COMPLEX = 8, DDSCAPS_TEXTURE = 0x1000, DDSCAPS_MIPMAP = 0x400000;
    public const uint DDSCAPS2_CUBEMAP = 0x200, DDSCAPS2_VOLUME = 0x200000;
    public const uint DDSCAPS2_CUBEMAP_POSITIVEX = 0x400, DDSCAPS2_CUBEMAP_NEGATIVEX = 0x800;
    public const uint DDSCAPS2_CUBEMAP_POSITIVEY = 0x1000, DDSCAPS2_CUBEMAP_NEGATIVEY = 0x2000;
    public const uint DDSCAPS2_CUBEMAP_POSITIVEZ = 0x4000, DDSCAPS2_CUBEMAP_NEGATIVEZ = 0x8000;
    /// <summary>
    /// Each code is four letters read as a little-endian number: the bytes 0x44, 0x58, 0x54, 0x31
    /// spell DXT1 and give 0x31545844.
    /// </summary>
    public const uint FOURCC_DXT1 = 0x31545844, FOURCC_DXT2 = 0x32545844, FOURCC_DXT3 = 0x33545844;
    public const uint FOURCC_DXT4 = 0x34545844, FOURCC_DXT5 = 0x35545844;
    public const uint FOURCC_ATI1 = 0x31495441, FOURCC_ATI2 = 0x32495441, FOURCC_RXGB = 0x42475852;
    public const uint FOURCC_A16B16G16R16 = 36, FOURCC_R16F = 111, FOURCC_G16R16F = 112, FOURCC_A16B16G16R16F = 113;
    public const uint FOURCC_R32F = 114, FOURCC_G32R32F = 115, FOURCC_A32B32G32R32F = 116;

    /// <summary>
    /// Must equal the size of DDSStruct: 32 bytes of leading fields, 40 reserved, 32 of pixel
    /// layout, 16 of capabilities and 4 at the end. The magic word is not counted.
    /// </summary>
    const int HeaderSize = 124;

    DDSStruct header;
    PixelFormat pixelFormat = PixelFormat.UNKNOWN;

    public enum PixelFormat
    {
        RGBA, RGB, DXT1, DXT2, DXT3, DXT4, DXT5, THREEDC, ATI1N, LUMINANCE, LUMINANCE_ALPHA, RXGB,
        A16B16G16R16, R16F, G16R16F, A16B16G16R16F, R32F, G32R32F, A32B32G32R32F, UNKNOWN,
    }

    public TextureFormat TexFormat => pixelFormat switch
    {
        PixelFormat.DXT1 => TextureFormat.DXT1,
        PixelFormat.DXT3 => TextureFormat.DXT3,
        PixelFormat.DXT5 => TextureFormat.DXT5,
        _ => TextureFormat.RGBA32,
    };

    public NativeBytes? ImageData { get; private set; }
    public int Width => (int)header.width;
    public MipLevel Level { get; private set; }

    public void Parse(BinaryReader reader)
    {
        header = default;
        if (!reader.ReadBytes(4).AsSpan().SequenceEqual("DDS "u8))
            return;

        byte[] bytes = reader.ReadBytes(HeaderSize);
        // The length test comes first because ToUInt32 throws on fewer than four bytes.
        if (bytes.Length < HeaderSize || BitConverter.ToUInt32(bytes) != HeaderSize)
            return;

        header = MemoryMarshal.Read<DDSStruct>(bytes);
        header.depth = Math.Max(header.depth, 1);
        uint blockSize = 0;
        pixelFormat = GetFormat(header, ref blockSize);
        if (pixelFormat == PixelFormat.UNKNOWN)
            Log.Error("PixelFormat: UNKNOWN");
    }

    /// <summary>
    /// For a 1024 × 512 DXT1 file and texSize 256, levels of 262,144 and 65,536 bytes are skipped
    /// and 256 × 128 is read: 64 × 32 blocks of 8 bytes, 16,384 in all. Sides round up to whole
    /// blocks, so a 2 × 2 level still takes 8 bytes.
    /// </summary>
    public void ReadDataLevel(BinaryReader reader, int texSize)
    {
        uint blockSize = 0;
        if (GetFormat(header, ref blockSize) == PixelFormat.UNKNOWN)
        {
            ImageData = new NativeBytes(0);
            return;
        }

        (Level, ImageData) =
            MipLevel.Read(reader, header.width, header.height, texSize, (w, h) => (w + 3) / 4 * ((h + 3) / 4) * blockSize);
    }

    /// <summary>Reads the whole top surface.</summary>
    public static byte[] ReadData(BinaryReader reader, DDSStruct header)
    {
        long rowBytes = (long)header.pixelformat.rgbbitcount * header.width / 8;
        long count = (header.flags & DDSD_LINEARSIZE) != 0 ? header.sizeorpitch : rowBytes * header.height * header.depth;
        // The checked cast throws on a count beyond int, while ReadBytes returns a shorter array
        // when the stream ends early.
        return reader.ReadBytes(checked((int)count));
    }

    /// <summary>The pixel format, and for a compressed one the bytes in a block of 4 × 4 pixels.</summary>
    public static PixelFormat GetFormat(DDSStruct header, ref uint blocksize)
    {
        if ((header.pixelformat.flags & DDPF_FOURCC) == 0)
            return PixelFormat.UNKNOWN;

        // Any code but DXT1 gets 16, even one that is then returned as UNKNOWN, so callers must
        // test the result before using the size.
        blocksize = header.pixelformat.fourcc == FOURCC_DXT1 ? 8u : 16u;
        return header.pixelformat.fourcc switch
        {
            FOURCC_DXT1 => PixelFormat.DXT1,
            FOURCC_DXT3 => PixelFormat.DXT3,
            FOURCC_DXT5 => PixelFormat.DXT5,
            _ => PixelFormat.UNKNOWN,
        };
    }

    /// <summary>The header as it lies in the file after the magic word.</summary>
    public struct DDSStruct
    {
        public uint size, flags, height, width, sizeorpitch, depth, mipmapcount, alphabitdepth;
        public ReservedWords reserved;
        public PixelLayout pixelformat;
        public Capabilities ddscaps;
        public uint texturestage;
    }

    /// <summary>
    /// Ten uints stored inline, 40 bytes. An ordinary array field would be a reference, and
    /// MemoryMarshal.Read refuses structs that hold references.
    /// </summary>
    [InlineArray(10)]
    public struct ReservedWords
    {
        uint first;
    }

    public struct PixelLayout
    {
        public uint size, flags, fourcc, rgbbitcount, rbitmask, gbitmask, bbitmask, alphabitmask;
    }

    public struct Capabilities
    {
        public uint caps1, caps2, caps3, caps4;
    }
}
