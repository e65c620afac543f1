using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>A texture filled from memory. Changes show after <see cref="Apply"/>.</summary>
/// <remarks>Single pixels can be read and written in the formats of one byte a channel; the others take raw data only.</remarks>
public sealed class Texture2D : Texture
{
    byte[]? data;
    NativeBytes? nativeData;
    bool dropAfterUpload;

    // The picture file a texture can decode again once its pixels have gone to the device, and the bound it fits.
    byte[]? file;
    PictureSize fileBound;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipmaps = false)
        : base(width, height) => (Format, HasMipmaps) = (format, mipmaps);

    public Texture2D(Picture picture, bool mipmaps = false) : this(picture.Width, picture.Height, mipmaps: mipmaps) =>
        SetPixels32(picture.Pixels);

    public TextureFormat Format { get; }

    /// <summary>Smaller levels come from the raw data when it has them; else, uncompressed, they are computed.</summary>
    public bool HasMipmaps { get; }

    /// <summary>The bytes of the top level, then of any further levels that were loaded. Write here, then apply.</summary>
    public Span<byte> RawData => nativeData is not null ? nativeData.Span : data ??= file is not null ? DecodeAgain()
        : dropAfterUpload ? throw new InvalidOperationException($"The pixels of the texture \"{Name}\" are no longer readable.")
        : new byte[Format.ByteCount(Width, Height)];

    /// <summary>A new texture of one pixel.</summary>
    public static Texture2D Solid(Color color) => new(new Picture(1, 1, [color]));

    /// <summary>A new, clamped texture from a PNG or JPEG file; null if the bytes are not a picture.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file, bool mipmaps = false) => Picture.Decode(file) is { } picture
        ? new(picture, mipmaps) { Wrap = TextureWrap.Clamp, FilterMode = mipmaps ? FilterMode.Trilinear : FilterMode.Bilinear }
        : null;

    /// <summary>
    /// As <see cref="Decode"/>, but once the device has the pixels it keeps only the file, which is far smaller, and decodes
    /// it again if the pixels are read.
    /// </summary>
    public static Texture2D? FromFile(byte[] file, bool mipmaps = false) => FromFile(file, PictureSize.Largest, mipmaps);

    /// <summary>As <see cref="FromFile(byte[], bool)"/>, scaled down to fit a bound: the size the picture is shown at.</summary>
    public static Texture2D? FromFile(byte[] file, PictureSize bound, bool mipmaps = false) =>
        Picture.Decode(file, bound) is { } picture ? FromDecoded(picture, file, bound, mipmaps) : null;

    /// <summary>As <see cref="FromFile(byte[], PictureSize, bool)"/>, for a picture decoded from the file elsewhere.</summary>
    /// <remarks>A file larger than its pixels, which a file of padding or of a huge size cut down can be, is not kept.</remarks>
    public static Texture2D FromDecoded(Picture picture, byte[] file, PictureSize bound, bool mipmaps = false)
    {
        var texture = new Texture2D(picture, mipmaps)
        {
            Wrap = TextureWrap.Clamp,
            FilterMode = mipmaps ? FilterMode.Trilinear : FilterMode.Bilinear,
        };
        if (file.Length >= texture.Format.ByteCount(texture.Width, texture.Height))
        {
            texture.Apply();
            return texture;
        }
        (texture.file, texture.fileBound) = (file, bound);
        texture.Apply(keepReadable: false);
        return texture;
    }

    /// <summary>Takes the array, without copying: the top level in the texture's format, then any smaller levels.</summary>
    /// <exception cref="ArgumentException">There are too few bytes for the top level.</exception>
    public void LoadRawData(byte[] bytes)
    {
        CheckRawLength(bytes.Length);
        FreeNativeData();
        data = bytes;
    }

    /// <summary>As <see cref="LoadRawData(byte[])"/>; the texture frees the bytes when it no longer needs them.</summary>
    /// <exception cref="ArgumentException">There are too few bytes for the top level.</exception>
    public void LoadRawData(NativeBytes bytes)
    {
        CheckRawLength(bytes.Length);
        if (bytes != nativeData)
            FreeNativeData();
        (data, nativeData) = (null, bytes);
    }

    /// <summary>Gives the texture a new size, and all-zero pixels.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        FreeNativeData();
        data = new byte[Format.ByteCount(width, height)];
        Apply();
    }

    /// <param name="keepReadable">False frees the pixels in main memory once the device has them.</param>
    public void Apply(bool keepReadable = true)
    {
        if (!dropAfterUpload && nativeData is null)
            data ??= new byte[Format.ByteCount(Width, Height)];

        // Pixels written since the file was decoded are the texture's own now.
        bool hasPixels = data is not null || nativeData is not null;
        if (keepReadable && hasPixels)
            file = null;
        dropAfterUpload = !keepReadable || !hasPixels;
        Version++;
    }

    /// <summary>For the device, when it has taken the pixels over.</summary>
    public void OnUploaded()
    {
        if (!dropAfterUpload)
            return;
        data = null;
        FreeNativeData();
    }

    /// <summary>The pixel at a place, clamped to the edges.</summary>
    public Color GetPixel(int x, int y) => Read(Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1));

    public void SetPixel(int x, int y, Color color) => SetPixels32(new PixelRect(x, y, 1, 1), [color]);
    public void SetPixels32(ReadOnlySpan<Color32> pixels) => SetPixels32(new PixelRect(0, 0, Width, Height), pixels);

    public void SetPixels32(PixelRect area, ReadOnlySpan<Color32> pixels)
    {
        if (area.Intersect(new(0, 0, Width, Height)) != area || pixels.Length != area.Width * area.Height)
            throw new ArgumentException($"{pixels.Length} pixels do not fit {area} of a {Width} x {Height} texture.");
        for (int y = 0; y < area.Height; y++)
            WriteRow((area.Y + y) * Width + area.X, pixels.Slice(y * area.Width, area.Width));
    }

    public Color32[] GetPixels32()
    {
        var pixels = new Color32[Width * Height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Read(i);
        return pixels;
    }

    /// <summary>Copies an area of the active render target to a place in this texture.</summary>
    public void ReadPixels(Rect area, int x = 0, int y = 0)
    {
        var picture = Graphics.ReadPixels(PixelRect.Round(area));
        SetPixels32(new PixelRect(x, y, picture.Width, picture.Height), picture.Pixels);
    }

    public Picture ToPicture() => new(Width, Height, GetPixels32());
    public byte[] EncodeToPng() => ToPicture().EncodeToPng();
    public byte[] EncodeToJpeg(int quality = 90) => ToPicture().EncodeToJpeg(quality);

    protected override void Release()
    {
        base.Release();
        FreeNativeData();
    }

    internal static Texture2D FromResource(byte[] file) =>
        FromFile(file, mipmaps: true) ?? throw new InvalidDataException("It is not a picture.");

    void CheckRawLength(int length)
    {
        if (length < Format.ByteCount(Width, Height))
            throw new ArgumentException($"{length} bytes are too few for {Width} x {Height} pixels of {Format}.");
    }

    void FreeNativeData()
    {
        nativeData?.Dispose();
        nativeData = null;
    }

    byte[] DecodeAgain()
    {
        var picture = Picture.Decode(file, fileBound) is { } decoded && decoded.Width == Width && decoded.Height == Height
            ? decoded
            : throw new InvalidDataException($"The picture of \"{Name}\" no longer decodes.");
        data = new byte[Format.ByteCount(Width, Height)];
        WriteRow(0, picture.Pixels);
        return data;
    }

    // Where red, green, blue and alpha lie in a pixel's bytes; -1 for a channel that is not stored and reads as full.
    (int Size, int R, int G, int B, int A) Layout => Format switch
    {
        TextureFormat.RGBA32 => (4, 0, 1, 2, 3),
        TextureFormat.ARGB32 => (4, 1, 2, 3, 0),
        TextureFormat.BGRA32 => (4, 2, 1, 0, 3),
        TextureFormat.RGB24 => (3, 0, 1, 2, -1),
        TextureFormat.R8 => (1, 0, 0, 0, -1),
        TextureFormat.Alpha8 => (1, -1, -1, -1, 0),
        _ => throw new NotSupportedException($"A texture in {Format} has no single pixels."),
    };

    Color32 Read(int index)
    {
        var (size, r, g, b, a) = Layout;
        var bytes = RawData.Slice(index * size, size);
        return new(Channel(bytes, r), Channel(bytes, g), Channel(bytes, b), Channel(bytes, a));

        static byte Channel(Span<byte> bytes, int place) => place < 0 ? byte.MaxValue : bytes[place];
    }

    void WriteRow(int start, ReadOnlySpan<Color32> row)
    {
        var (size, r, g, b, a) = Layout;
        var bytes = RawData[(start * size)..];
        if (Format == TextureFormat.RGBA32)
        {
            MemoryMarshal.AsBytes(row).CopyTo(bytes);
            return;
        }
        foreach (var pixel in row)
        {
            if (r >= 0)
                (bytes[b], bytes[g], bytes[r]) = (pixel.b, pixel.g, pixel.r);
            if (a >= 0)
                bytes[a] = pixel.a;
            bytes = bytes[size..];
        }
    }
}
