namespace Tamu.Engine;

/// <summary>Reads and writes picture files. Called from any thread.</summary>
public interface IPictureCodec
{
    /// <summary>
    /// The picture scaled down to fit the bound (see <see cref="PictureSize.FitIn"/>), with no more memory than that
    /// takes beyond one decode at the file's own size, or at the nearest size that the format decodes to directly.
    /// </summary>
    /// <returns>Null when the bytes are not a whole picture, or declare more pixels than any picture is decoded from.</returns>
    Picture? Decode(ReadOnlySpan<byte> file, PictureSize bound);

    byte[] EncodePng(Picture picture);

    /// <param name="quality">From 0 to 100.</param>
    byte[] EncodeJpeg(Picture picture, int quality);
}
