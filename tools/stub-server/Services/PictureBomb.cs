using System.Buffers.Binary;
using System.IO.Compression;

namespace Tamu.Stub;

/// <summary>
/// A small grey PNG that declares a huge size, served in place of every gallery and news picture: a few hundred
/// kilobytes that a careless reader turns into gigabytes.
/// </summary>
public static class PictureBomb
{
    /// <summary>A PNG of one grey, in 8-bit RGB, of that size; it stays small because its rows are all alike.</summary>
    public static byte[] Png(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Rows(width, height));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Answers every picture of the gallery, the media items and the news with the PNG, under its own file's entity tag.</summary>
    public static void ServeOn(StubServer server, byte[] png) => server.Route(request =>
    {
        string? original = request.Path switch
        {
            var path when path.StartsWith(GalleryService.FilesPath + "/", StringComparison.Ordinal) =>
                Path.Combine(StubServer.FixtureFolder, "pictures", path[(GalleryService.FilesPath.Length + 1)..] + ".jpg"),
            var path when (path.StartsWith("/news/", StringComparison.Ordinal) || path.StartsWith("/pictures/", StringComparison.Ordinal))
                && path.EndsWith(".jpg", StringComparison.Ordinal) => Path.Combine(StubServer.FixtureFolder, path[1..]),
            _ => null,
        };
        if (original is null || !File.Exists(original))
            return null;
        string entityTag = StubResponse.Bytes(File.ReadAllBytes(original)).WithEntityTag().Headers["ETag"];
        return StubResponse.Bytes(png, "image/jpeg").WithHeader("ETag", entityTag);
    });

    static byte[] Rows(int width, int height)
    {
        byte[] row = new byte[1 + 3 * width];
        row.AsSpan(1).Fill(0x80);
        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
                deflate.Write(row);
        }
        return packed.ToArray();
    }

    static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    // The PNG's check sum: CRC-32 with the polynomial 0xEDB88320, bit by bit, since the chunks are few.
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
