/*
 * Holds one OpenGL texture and brings it up to date as it is bound. Bind uploads the pixels if the
 * engine texture's version has moved on, then sets filters and wrapping if they differ from the
 * last ones, and finally leaves the texture on the wanted unit. The upload comes first because it
 * decides whether there are mipmaps, which the choice of filters depends on. On a software
 * renderer, DXT blocks are decoded before they are handed over.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Tamu.Engine.Texture;

namespace Tamu.Desktop;

/// <summary>The device's copy of a texture.</summary>
unsafe class GlTexture(GlDevice device) : GlResource(device)
{
    const GLEnum Flat = GLEnum.Texture2D;

    int version = -1;
    bool hasMipmaps;
    bool expanded;
    (FilterMode, TextureWrap, TextureWrap, int, bool)? sampling;

    public uint Handle { get; } = device.Gl.GenTexture();

    /// <summary>Binds it to a texture unit, with the texture's present pixels and sampling.</summary>
    public void Bind(int unit, Texture texture)
    {
        // A texture that is not a Texture2D, such as a render texture, has no pixels to send and
        // only gets its sampling set.
        if (version != texture.Version && texture is Texture2D source)
        {
            Device.State.Select(unit, this);
            // Remembered before the upload, so a texture that the device refuses is reported once
            // for a version and not at every bind.
            version = texture.Version;
            Upload(source);
        }
        // Whether there are mipmaps is part of the key, so an upload that adds or drops them
        // renews the filters even if the engine's settings stay the same.
        var wanted = (texture.FilterMode, texture.WrapU, texture.WrapV, texture.AnisoLevel, hasMipmaps);
        if (sampling != wanted)
        {
            Device.State.Select(unit, this);
            sampling = wanted;
            SetSampling(texture);
        }
        Device.State.Bind(unit, this);
    }

    public override void Delete() => gl.DeleteTexture(Handle);

    void Upload(Texture2D texture)
    {
        if (!Device.Supports(texture.Format) || Math.Max(texture.Width, texture.Height) > Device.Info.MaxTextureSize)
        {
            Log.Error($"The device cannot take \"{texture.Name}\": {texture.Width} x {texture.Height} {texture.Format}.");
            return;
        }

        // A software renderer decodes a block for every sample, which makes a planet's map several times as dear to draw.
        expanded = Device.Info.IsSoftware && DxtDecoder.CanDecode(texture.Format);
        int levels = UploadLevels(texture, GlFormat.Of(texture.Format)!.Value);
        // Levels are generated only if the data held the base level alone. Compressed formats are
        // left with the levels they brought.
        bool generate = texture.HasMipmaps && levels == 1 && !texture.Format.IsCompressed();
        // A mipmapped filter needs all levels up to this limit, or the texture is incomplete and
        // samples as black. Data for three levels sets it to 2; 1000 is OpenGL's own default and
        // leaves the chain open.
        gl.TexParameter(Flat, GLEnum.TextureMaxLevel, generate ? 1000 : levels - 1);
        if (generate)
            gl.GenerateMipmap(Flat);
        hasMipmaps = generate || levels > 1;
        // Both formats are stored in the red channel alone. Alpha8 is read as white with red as
        // its alpha, R8 as an opaque grey.
        ReadOnlySpan<int> channels = texture.Format switch
        {
            TextureFormat.Alpha8 => [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red],
            TextureFormat.R8 => [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.One],
            _ => [(int)GLEnum.Red, (int)GLEnum.Green, (int)GLEnum.Blue, (int)GLEnum.Alpha],
        };
        gl.TexParameter(Flat, GLEnum.TextureSwizzleRgba, channels);
        texture.OnUploaded();
    }

    int UploadLevels(Texture2D texture, GlFormat format)
    {
        ReadOnlySpan<byte> rest = texture.RawData;
        // A full chain halves the longer side down to 1: 256 x 64 has 9 levels, and so has 300 x
        // 64.
        int most = texture.HasMipmaps ? int.Log2(Math.Max(texture.Width, texture.Height)) + 1 : 1;
        for (int level = 0; level < most; level++)
        {
            // The shorter side stops at 1 while the longer goes on: level 7 of 256 x 64 is 2 x 1.
            int width = Math.Max(texture.Width >> level, 1), height = Math.Max(texture.Height >> level, 1);
            int size = texture.Format.ByteCount(width, height);
            // The data may end before the chain does. The number of whole levels sent so far is
            // returned, and Upload limits sampling to them.
            if (size > rest.Length)
                return level;
            fixed (byte* bytes = rest)
            {
                if (expanded)
                    UploadExpanded(texture.Format, rest, level, width, height);
                else if (texture.Format.IsCompressed())
                    gl.CompressedTexImage2D(Flat, level, format.Storage, (uint)width, (uint)height, 0, (uint)size, bytes);
                else
                    gl.TexImage2D(Flat, level, format.Storage, (uint)width, (uint)height, 0, format.Layout, format.Type, bytes);
            }
            rest = rest[size..];
        }
        return most;
    }

    void UploadExpanded(TextureFormat format, ReadOnlySpan<byte> blocks, int level, int width, int height)
    {
        int count = width * height;
        var pixels = (Color32*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
        DxtDecoder.Decode(format, blocks, width, height, new Span<Color32>(pixels, count));
        if (format == TextureFormat.DXT1)
        {
            // The block's colours are 5-6-5 already, so half the memory loses next to nothing.
            var packed = (ushort*)pixels;
            // Packs in place: entry i is written at byte 2i and pixel i read at byte 4i, so no
            // unread pixel is overwritten as long as the loop runs upwards. Red 255, green 128 and
            // blue 8 become 31, 32 and 1, packed as 64513.
            for (int i = 0; i < count; i++)
                packed[i] = (ushort)((pixels[i].r >> 3) << 11 | (pixels[i].g >> 2) << 5 | pixels[i].b >> 3);
            gl.TexImage2D(Flat, level, InternalFormat.Rgb565, (uint)width, (uint)height, 0, GLEnum.Rgb,
                GLEnum.UnsignedShort565, packed);
        }
        else
        {
            gl.TexImage2D(Flat, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
                pixels);
        }
        // OpenGL has copied the pixels by the time TexImage2D returns, so they can go now.
        NativeMemory.Free(pixels);
    }

    void SetSampling(Texture texture)
    {
        var enlarging = texture.FilterMode == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        // Without mipmaps the filter must not be a mipmapped one, so shrinking uses the same as
        // enlarging.
        var shrinking = !hasMipmaps ? enlarging : texture.FilterMode switch
        {
            FilterMode.Point => GLEnum.NearestMipmapNearest,
            FilterMode.Bilinear => GLEnum.LinearMipmapNearest,

            // Blending two levels of such a map would double the cost again.
            _ => expanded ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear,
        };
        gl.TexParameter(Flat, GLEnum.TextureMagFilter, (int)enlarging);
        gl.TexParameter(Flat, GLEnum.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Flat, GLEnum.TextureWrapS, (int)WrapOf(texture.WrapU));
        gl.TexParameter(Flat, GLEnum.TextureWrapT, (int)WrapOf(texture.WrapV));
        // The level is held between 1 and the device's limit: 0 becomes 1, and 16 becomes 8 where
        // the device stops at 8.
        if (hasMipmaps && texture.FilterMode != FilterMode.Point && Device.MaxAnisotropy > 1)
            gl.TexParameter(Flat, GLEnum.TextureMaxAnisotropy, Math.Clamp(texture.AnisoLevel, 1, Device.MaxAnisotropy));
    }

    /// <summary>
    /// Repeat also serves for any wrap mode not named here.
    /// </summary>
    static GLEnum WrapOf(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => GLEnum.ClampToEdge,
        TextureWrap.Mirror => GLEnum.MirroredRepeat,
        _ => GLEnum.Repeat,
    };
}
