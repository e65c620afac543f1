/*
 * Turns the engine's texture formats into the arguments that OpenGL's texture calls want.
 * Uncompressed formats carry a layout and a component type beside their storage, because
 * TexImage2D needs both to read pixels. Compressed formats leave both at zero, since the storage
 * alone defines their blocks, and name an extension instead. Render texture formats are first
 * turned into texture formats and then go through the same table, so a target and a plain texture
 * of one format share their storage.
 */
using Silk.NET.OpenGL;

namespace Tamu.Desktop;

/// <summary>What OpenGL calls a texture format, and the extension that brings it, if it needs one.</summary>
readonly record struct GlFormat(InternalFormat Storage, GLEnum Layout = 0, GLEnum Type = 0, string? Extension = null)
{
    /// <summary>
    /// Goes with the three DXT formats. DXT1 maps to the storage without alpha, so its texels
    /// sample as opaque.
    /// </summary>
    const string S3tc = "GL_EXT_texture_compression_s3tc";
    /// <summary>
    /// Goes with ETC1 too, because that format is stored as ETC2, and with the one- and two-channel
    /// EAC formats.
    /// </summary>
    const string Etc2 = "GL_ARB_ES3_compatibility";
    /// <summary>
    /// A block takes 16 bytes whatever its footprint, so 4x4 costs 8 bits a pixel and 8x8 costs 2.
    /// The storage must therefore name the very footprint the data was packed with.
    /// </summary>
    const string Astc = "GL_KHR_texture_compression_astc_ldr";

    /// <summary>Null for the formats that desktop drivers do not have.</summary>
    public static GlFormat? Of(TextureFormat format) => format switch
    {
        TextureFormat.Alpha8 or TextureFormat.R8 => new(InternalFormat.R8, GLEnum.Red, GLEnum.UnsignedByte),
        TextureFormat.R16 => new(InternalFormat.R16, GLEnum.Red, GLEnum.UnsignedShort),
        TextureFormat.RGB24 => new(InternalFormat.Rgb8, GLEnum.Rgb, GLEnum.UnsignedByte),
        TextureFormat.RGBA32 => new(InternalFormat.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
        TextureFormat.ARGB32 => new(InternalFormat.Rgba8, GLEnum.Bgra, GLEnum.UnsignedInt8888),
        TextureFormat.BGRA32 => new(InternalFormat.Rgba8, GLEnum.Bgra, GLEnum.UnsignedByte),
        TextureFormat.RGB565 => new(InternalFormat.Rgb8, GLEnum.Rgb, GLEnum.UnsignedShort565),
        TextureFormat.ARGB4444 => new(InternalFormat.Rgba4, GLEnum.Bgra, GLEnum.UnsignedShort4444Rev),
        TextureFormat.RGBA4444 => new(InternalFormat.Rgba4, GLEnum.Rgba, GLEnum.UnsignedShort4444),
        TextureFormat.RHalf => new(InternalFormat.R16f, GLEnum.Red, GLEnum.HalfFloat),
        TextureFormat.RGHalf => new(InternalFormat.RG16f, GLEnum.RG, GLEnum.HalfFloat),
        TextureFormat.RGBAHalf => new(InternalFormat.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat),
        TextureFormat.RFloat => new(InternalFormat.R32f, GLEnum.Red, GLEnum.Float),
        TextureFormat.RGFloat => new(InternalFormat.RG32f, GLEnum.RG, GLEnum.Float),
        TextureFormat.RGBAFloat => new(InternalFormat.Rgba32f, GLEnum.Rgba, GLEnum.Float),
        TextureFormat.DXT1 => new(InternalFormat.CompressedRgbS3TCDxt1Ext, Extension: S3tc),
        TextureFormat.DXT3 => new(InternalFormat.CompressedRgbaS3TCDxt3Ext, Extension: S3tc),
        TextureFormat.DXT5 => new(InternalFormat.CompressedRgbaS3TCDxt5Ext, Extension: S3tc),

        // ETC2 is a superset of ETC1, whose own name desktop drivers refuse.
        TextureFormat.ETC_RGB4 or TextureFormat.ETC2_RGB => new(InternalFormat.CompressedRgb8Etc2, Extension: Etc2),
        TextureFormat.ETC2_RGBA1 => new(InternalFormat.CompressedRgb8PunchthroughAlpha1Etc2, Extension: Etc2),
        TextureFormat.ETC2_RGBA8 => new(InternalFormat.CompressedRgba8Etc2Eac, Extension: Etc2),
        TextureFormat.EAC_R => new(InternalFormat.CompressedR11Eac, Extension: Etc2),
        TextureFormat.EAC_RG_SIGNED => new(InternalFormat.CompressedSignedRG11Eac, Extension: Etc2),
        TextureFormat.ASTC_4x4 => new(InternalFormat.CompressedRgbaAstc4x4, Extension: Astc),
        TextureFormat.ASTC_5x5 => new(InternalFormat.CompressedRgbaAstc5x5, Extension: Astc),
        TextureFormat.ASTC_6x6 => new(InternalFormat.CompressedRgbaAstc6x6, Extension: Astc),
        TextureFormat.ASTC_8x8 => new(InternalFormat.CompressedRgbaAstc8x8, Extension: Astc),
        TextureFormat.ASTC_10x10 => new(InternalFormat.CompressedRgbaAstc10x10, Extension: Astc),
        TextureFormat.ASTC_12x12 => new(InternalFormat.CompressedRgbaAstc12x12, Extension: Astc),
        _ => null,
    };

    /// <summary>
    /// The value is there to unwrap because the arms name only formats that the other overload
    /// maps; a new arm must keep to that. They are also all uncompressed, as GlTarget passes Layout
    /// and Type to TexImage2D even though it has no pixels to give. ARGBHalf, for example, becomes
    /// RGBAHalf and then Rgba16f with Rgba and HalfFloat, while an unlisted format ends as Rgba8.
    /// </summary>
    public static GlFormat Of(RenderTextureFormat format) => Of(format switch
    {
        RenderTextureFormat.ARGBHalf => TextureFormat.RGBAHalf,
        RenderTextureFormat.ARGBFloat => TextureFormat.RGBAFloat,
        RenderTextureFormat.RHalf => TextureFormat.RHalf,
        RenderTextureFormat.RFloat => TextureFormat.RFloat,
        RenderTextureFormat.R8 => TextureFormat.R8,
        _ => TextureFormat.RGBA32,
    })!.Value;
}
