namespace Tamu.Engine;

/// <summary>Plain pixels, bottom row first, alpha not premultiplied. Safe to make on any thread.</summary>
public sealed record Picture(int Width, int Height, Color32[] Pixels)
{
    public Color32 this[int x, int y] => Pixels[y * Width + x];

    static IPictureCodec Codec =>
        Host.Find<IPictureCodec>() ?? throw new InvalidOperationException("The host has no picture codec.");

    /// <summary>Reads a PNG, JPEG or other common picture file, at most <see cref="PictureSize.Largest"/>; null if the bytes are none.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file) => Codec.Decode(file, PictureSize.Largest);

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte})"/>, scaled down to fit a bound: the size it is shown at.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file, PictureSize bound) => Codec.Decode(file, bound);

    public PictureSize Size => new(Width, Height);

    public byte[] EncodeToPng() => Codec.EncodePng(this);
    public byte[] EncodeToJpeg(int quality = 90) => Codec.EncodeJpeg(this, quality);
}
