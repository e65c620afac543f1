using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamu;

/// <summary>The one place where archives are unpacked. Every call blocks, and may run on any thread.</summary>
/// <remarks>Damage is reported as <see cref="InvalidDataException"/> and never replaces a good file by a damaged one.</remarks>
public static class Zip
{
    const int BufferSize = 2048;
    const int GzipTrailerSize = 8;

    /// <summary>Decompresses a gzip file; a missing source does nothing.</summary>
    public static void UnzipFile(string srcFile, string dstFile)
    {
        if (!File.Exists(srcFile))
            return;

        using var packed = File.OpenRead(srcFile);
        uint checksum = ReadGzipChecksum(packed);
#pragma warning disable RS0030 // The one place that unpacks gzip files.
        using var unpacked = new GZipStream(packed, CompressionMode.Decompress);
#pragma warning restore RS0030
        Extract(unpacked, checksum, dstFile);
    }

    /// <summary>
    /// Extracts every file whose name does not contain ".ini". A name that leaves the folder fails the archive.
    /// </summary>
    public static void ExtractFiles(string zipPathAndFile, string outputFolder)
    {
        using var archive = Open(zipPathAndFile);
        var files = archive.Entries.Where(IsWanted)
            .Select(entry => (entry, SafePath.Combine(outputFolder, entry.FullName)))
            .ToList();
        if (outputFolder.Length > 0 && archive.Entries.Count > 0)
            Directory.CreateDirectory(outputFolder);

        foreach (var (entry, path) in files)
        {
            using var content = entry.Open();
            Extract(content, entry.Crc32, path);
        }
    }

    /// <summary>Whether every entry unpacks to its checksum. Throws when the file is no archive at all.</summary>
    public static bool TestArchive(string zipPathAndFile)
    {
        using var archive = Open(zipPathAndFile);
        try
        {
            foreach (var entry in archive.Entries)
            {
                using var content = entry.Open();
                CopyChecked(content, Stream.Null, entry.Crc32);
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    static ZipArchive Open(string path) => ZipFile.Open(path, ZipArchiveMode.Read, Encoding.UTF8);

    static bool IsWanted(ZipArchiveEntry entry) =>
        entry.FullName is [.., not ('/' or '\\')] && !entry.FullName.Contains(".ini", StringComparison.Ordinal);

    static void Extract(Stream content, uint checksum, string path) =>
        AtomicFile.Write(path, file => CopyChecked(content, file, checksum));

    static void CopyChecked(Stream source, Stream destination, uint checksum)
    {
        Span<byte> buffer = stackalloc byte[BufferSize];
        var crc = new Crc32();
        for (int count; (count = source.Read(buffer)) > 0;)
        {
            crc.Add(buffer[..count]);
            destination.Write(buffer[..count]);
        }

        if (crc.Value != checksum)
            throw new InvalidDataException("The archive is damaged: its data do not match their checksum");
    }

    // The runtime's gzip reader takes a file that was cut short for a complete one; its last bytes tell the difference.
    static uint ReadGzipChecksum(FileStream packed)
    {
        if (packed.Length < GzipTrailerSize)
            throw new InvalidDataException("The archive is damaged: it is cut short");

        Span<byte> trailer = stackalloc byte[GzipTrailerSize];
        RandomAccess.Read(packed.SafeFileHandle, trailer, packed.Length - GzipTrailerSize);
        return BinaryPrimitives.ReadUInt32LittleEndian(trailer);
    }
}
