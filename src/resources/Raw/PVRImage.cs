/*
 * Reads a fixed header, takes the pixel type from it and copies out one mip level unchanged. Parse
 * must come before ReadDataLevel, which uses the header's size and GetFormat's bits per pixel to
 * skip larger levels. GetFormat and TexFormat must agree on each supported type and be extended
 * together: one sets the byte count, the other the format the bytes are uploaded as.
 */
using System.Runtime.InteropServices;

namespace Tamu.EngineRawLoader;

/// <summary>Reads a level of a legacy PowerVR texture file (the 52-byte header).</summary>
public sealed class PVRImage : RawReader
{
    const int HeaderSize = 52;

    PVRStruct header;
    PixelFormat pixelFormat = PixelFormat.UNKNOWN;

    /// <summary>The pixel types that can be read, and the first and last of each of the format's families.</summary>
    public enum PixelFormat
    {
        MGLPT_ARGB_4444 = 0, MGLPT_PVRTC2 = 12, MGLPT_PVRTC4 = 13,
        OGL_RGBA_4444 = 16, OGL_RGBA_8888 = 18, OGL_RGB_888 = 21, OGL_I_8 = 22,
        OGL_PVRTC2 = 24, OGL_PVRTC4 = 25, OGL_A_8 = 27, OGL_PVRTCII2 = 29,
        D3D_DXT1 = 32, D3D_DXT5 = 36, D3D_ABGR_32323232F = 53,
        ETC_RGB_4BPP = 54, ETC_RGBA_INTERPOLATED = 56,
        D3D_A8 = 64, D3D_YUY2 = 70,
        DX10_R32G32B32A32_FLOAT = 80, DX10_BC5_SNORM = 137,
        ePT_VG_sRGBX_8888 = 144, ePT_VG_lABGR_8888_PRE = 181,
        END_OF_PIXEL_TYPES = 182,
        UNKNOWN = 0x0FFFFFFF,
    }

    public TextureFormat TexFormat => pixelFormat switch
    {
        PixelFormat.MGLPT_PVRTC2 or PixelFormat.OGL_PVRTC2 => HasAlpha ? TextureFormat.PVRTC_RGBA2 : TextureFormat.PVRTC_RGB2,
        PixelFormat.MGLPT_PVRTC4 or PixelFormat.OGL_PVRTC4 => HasAlpha ? TextureFormat.PVRTC_RGBA4 : TextureFormat.PVRTC_RGB4,
        PixelFormat.OGL_RGB_888 => TextureFormat.RGB24,
        PixelFormat.OGL_I_8 or PixelFormat.OGL_A_8 => TextureFormat.Alpha8,
        PixelFormat.D3D_DXT1 => TextureFormat.DXT1,
        PixelFormat.D3D_DXT5 => TextureFormat.DXT5,
        PixelFormat.ETC_RGB_4BPP => TextureFormat.ETC_RGB4,
        _ => TextureFormat.RGBA32,
    };

    public NativeBytes? ImageData { get; private set; }
    public int Width => (int)header.dwWidth;
    public MipLevel Level { get; private set; }

    /// <summary>
    /// Selects the RGBA over the RGB variant of PVRTC; both have the same bits per pixel, so the
    /// level's size does not depend on it.
    /// </summary>
    bool HasAlpha => header.dwAlphaBitMask != 0;

    public void Parse(BinaryReader reader)
    {
        byte[] bytes = reader.ReadBytes(HeaderSize);
        // A file shorter than 52 bytes gives a zero header, hence a zero-sized level that
        // TextureFile refuses.
        header = bytes.Length == HeaderSize ? MemoryMarshal.Read<PVRStruct>(bytes) : default;
        // The pixel type is the low byte, and the mask removes the bits above it. A number that
        // the enum does not declare survives the cast and lands in the default arms.
        pixelFormat = (PixelFormat)(header.dwpfFlags & 0xFF);
    }

    public void ReadDataLevel(BinaryReader reader, int texSize)
    {
        uint bitsPerPixel = 0;
        GetFormat(header, ref bitsPerPixel);
        (Level, ImageData) = MipLevel.Read(reader, header.dwWidth, header.dwHeight, texSize, (w, h) => w * h * bitsPerPixel / 8);
    }

    /// <summary>The pixel type, and in <paramref name="blocksize"/> its bits per pixel.</summary>
    public static PixelFormat GetFormat(PVRStruct header, ref uint blocksize)
    {
        var format = (PixelFormat)(header.dwpfFlags & 0xFF);
        // The default of 1 bit makes an unlisted type fail later: TexFormat calls it RGBA32, which
        // needs 4 bytes per pixel, so a 64 × 64 level counted as 512 bytes instead of 16,384 is
        // refused by TextureFile.
        blocksize = format switch
        {
            PixelFormat.MGLPT_PVRTC2 or PixelFormat.OGL_PVRTC2 => 2,
            PixelFormat.MGLPT_PVRTC4 or PixelFormat.OGL_PVRTC4 or PixelFormat.D3D_DXT1 or PixelFormat.ETC_RGB_4BPP => 4,
            PixelFormat.OGL_I_8 or PixelFormat.OGL_A_8 or PixelFormat.D3D_DXT5 => 8,
            PixelFormat.OGL_RGB_888 => 24,
            PixelFormat.OGL_RGBA_8888 => 32,
            _ => 1,
        };
        return format;
    }

    /// <summary>The header as it lies in the file.</summary>
    public struct PVRStruct
    {
        public uint dwHeaderSize, dwHeight, dwWidth, dwMipMapCount, dwpfFlags, dwDataSize, dwBitCount;
        public uint dwRBitMask, dwGBitMask, dwBBitMask, dwAlphaBitMask, dwPVR, dwNumSurfs;
    }
}
