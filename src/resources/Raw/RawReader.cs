namespace Tamu;

/// <summary>Takes the bytes of one mip level out of a GPU texture file, without decoding them.</summary>
/// <remarks>A reader serves one file, once: <see cref="Parse"/>, then <see cref="ReadDataLevel"/>.</remarks>
public interface RawReader
{
    /// <summary>Reads the header and leaves the reader at the first byte after it.</summary>
    void Parse(BinaryReader reader);

    /// <summary>Reads the largest level that is at most <paramref name="texSize"/> pixels wide.</summary>
    void ReadDataLevel(BinaryReader reader, int texSize);

    TextureFormat TexFormat { get; }

    /// <summary>The level's bytes: null before the read, and short when the file was cut. The reader's user frees them.</summary>
    NativeBytes? ImageData { get; }

    /// <summary>The width of the top level, in pixels.</summary>
    int Width { get; }

    /// <summary>The level that was read.</summary>
    MipLevel Level { get; }
}
