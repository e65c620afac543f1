namespace Tamu;

/// <summary>The size of one level of a texture file, in pixels and in bytes.</summary>
public readonly record struct MipLevel(int Width, int Height, long ByteCount)
{
    const uint LargestSide = 32768;

    /// <summary>Skips the levels wider than wanted and reads the next one, or as much of it as the file holds.</summary>
    internal static (MipLevel Level, NativeBytes Data) Read(
        BinaryReader reader, uint width, uint height, int wantedWidth, Func<long, long, long> byteCount)
    {
        if (width > LargestSide || height > LargestSide)
            return (default, new NativeBytes(0));

        Stream stream = reader.BaseStream;
        long start = stream.Position;
        while (width > Math.Max(wantedWidth, 1))
        {
            start += byteCount(width, height);
            width >>= 1;
            height = Math.Max(height >> 1, 1);
        }

        var level = new MipLevel((int)width, (int)height, byteCount(width, height));
        stream.Position = Math.Min(start, stream.Length);
        long available = Math.Min(stream.Length - stream.Position, Array.MaxLength);
        return (level, NativeBytes.Read(stream, (int)Math.Min(level.ByteCount, available)));
    }
}
