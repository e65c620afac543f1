/// <summary>Translates the texture format numbers of the native texture plug-in.</summary>
public sealed class PluginFormatConverter : Component
{
    public enum PluginTextureFormat
    {
        /// <summary>
        /// Numbers run on from Alpha8 = 1 without gaps, so a member's place is its number: DXT1 is
        /// 8 and ETC2_RGBA8 is 32. Inserting or reordering members would mistranslate the plug-in's
        /// reports.
        /// </summary>
        Alpha8 = 1, ARGB4444, RGB24, RGBA32, ARGB32, RGB565, R16, DXT1, DXT5, RGBA4444, BGRA32,
        RHalf, RGHalf, RGBAHalf, RFloat, RGFloat, RGBAFloat, YUY2,
        PVRTC_RGB2, PVRTC_RGBA2, PVRTC_RGB4, PVRTC_RGBA4, ETC_RGB4, ATC_RGB4, ATC_RGBA8,
        EAC_R, EAC_R_SIGNED, EAC_RG, EAC_RG_SIGNED, ETC2_RGB, ETC2_RGBA1, ETC2_RGBA8,
        ASTC_RGB_4x4, ASTC_RGB_5x5, ASTC_RGB_6x6, ASTC_RGB_8x8, ASTC_RGB_10x10, ASTC_RGB_12x12,
        ASTC_RGBA_4x4, ASTC_RGBA_5x5, ASTC_RGBA_6x6, ASTC_RGBA_8x8, ASTC_RGBA_10x10, ASTC_RGBA_12x12,
    }

    /// <summary>
    /// Members listed by name get a chosen engine format; other declared ones need a namesake in
    /// TextureFormat, because Enum.Parse throws when there is none. The RGB and RGBA forms of an
    /// ASTC block size meet in one format: 33 and 39 both give ASTC_4x4. A number outside the enum,
    /// such as 0, becomes RGBA32.
    /// </summary>
    public static TextureFormat engineFormat(int pluginFormat) => (PluginTextureFormat)pluginFormat switch
    {
        PluginTextureFormat.ATC_RGB4 => TextureFormat.ETC_RGB4,
        PluginTextureFormat.ATC_RGBA8 => TextureFormat.ETC2_RGBA8,
        PluginTextureFormat.EAC_R_SIGNED or PluginTextureFormat.EAC_RG => TextureFormat.Alpha8,
        PluginTextureFormat.ASTC_RGB_4x4 or PluginTextureFormat.ASTC_RGBA_4x4 => TextureFormat.ASTC_4x4,
        PluginTextureFormat.ASTC_RGB_5x5 or PluginTextureFormat.ASTC_RGBA_5x5 => TextureFormat.ASTC_5x5,
        PluginTextureFormat.ASTC_RGB_6x6 or PluginTextureFormat.ASTC_RGBA_6x6 => TextureFormat.ASTC_6x6,
        PluginTextureFormat.ASTC_RGB_8x8 or PluginTextureFormat.ASTC_RGBA_8x8 => TextureFormat.ASTC_8x8,
        PluginTextureFormat.ASTC_RGB_10x10 or PluginTextureFormat.ASTC_RGBA_10x10 => TextureFormat.ASTC_10x10,
        PluginTextureFormat.ASTC_RGB_12x12 or PluginTextureFormat.ASTC_RGBA_12x12 => TextureFormat.ASTC_12x12,
        var sameName when Enum.IsDefined(sameName) => Enum.Parse<TextureFormat>(sameName.ToString()),
        _ => TextureFormat.RGBA32,
    };
}
