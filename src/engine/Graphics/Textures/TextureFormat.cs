namespace Tamu.Engine;

/// <summary>How a texture's pixels are stored. Alpha8 is sampled as white with that alpha, R8 as opaque grey.</summary>
public enum TextureFormat
{
    Alpha8, R8, R16, RGB24, RGBA32, ARGB32, BGRA32, RGB565, ARGB4444, RGBA4444, YUY2,
    RHalf, RGHalf, RGBAHalf, RFloat, RGFloat, RGBAFloat,
    DXT1, DXT3, DXT5,
    PVRTC_RGB2, PVRTC_RGBA2, PVRTC_RGB4, PVRTC_RGBA4,
    ETC_RGB4, EAC_R, EAC_RG_SIGNED, ETC2_RGB, ETC2_RGBA1, ETC2_RGBA8,
    ASTC_4x4, ASTC_5x5, ASTC_6x6, ASTC_8x8, ASTC_10x10, ASTC_12x12,
}
