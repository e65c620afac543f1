namespace Tamu.Engine;

/// <summary>Reads and writes picture files. Called from any thread.</summary>
public interface IPictureCodec
{
    /// <summary>Null when the bytes are not a whole picture.</summary>
    Picture? Decode(ReadOnlySpan<byte> file);

    byte[] EncodePng(Picture picture);

    /// <param name="quality">From 0 to 100.</param>
    byte[] EncodeJpeg(Picture picture, int quality);
}
