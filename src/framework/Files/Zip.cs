using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamu;

/// <summary>The one place where archives are unpacked. Every call blocks, and may run on any thread.</summary>
/// <remarks>
/// Damage is reported as <see cref="InvalidDataException"/> and never replaces a good file by a damaged one. An archive
/// that would unpack to more than its bounds is refused as <see cref="ArchiveTooLargeException"/>. When the engine stops,
/// unpacking in progress stops too and takes its unfinished files with it; those left by a killed process go at the next
/// <see cref="RemoveLeftovers"/>.
/// </remarks>
public static class Zip
{
    /// <summary>The most that one archive may unpack to, all of its files together.</summary>
    public const long MaxUnpackedBytes = 1L << 30;

    /// <summary>The most files that one archive may hold.</summary>
    public const int MaxEntries = 10_000;

    /// <summary>The most unpacked bytes for each packed byte. Text and pictures stay well below it; zeros go far above.</summary>
    public const int MaxRatio = 100;

    /// <summary>Below this an archive is not judged by its ratio: a few bytes of anything pack tightly.</summary>
    public const long RatioFreeBytes = 1 << 20;

    const int BufferSize = 2048;
    const int GzipTrailerSize = 8;

    /// <summary>Decompresses a gzip file; a missing source does nothing.</summary>
    /// <param name="maxBytes">The most that it may unpack to, below the bounds of every archive.</param>
    public static void UnzipFile(string srcFile, string dstFile, long maxBytes = MaxUnpackedBytes)
    {
        if (!File.Exists(srcFile))
            return;

        using var packed = RegularFile.OpenRead(srcFile);
        uint checksum = ReadGzipChecksum(packed);
#pragma warning disable RS0030 // The one place that unpacks gzip files.
        using var unpacked = new GZipStream(packed, CompressionMode.Decompress);
#pragma warning restore RS0030
        Unpack(unpacked, checksum, dstFile, srcFile, packed.Length, maxBytes);
    }

    /// <summary>Unpacks one stream into one file, held to the bounds of an archive of that many packed bytes.</summary>
    internal static void Unpack(Stream content, uint checksum, string path, string archive, long packedBytes,
        long maxBytes = MaxUnpackedBytes)
    {
        using var job = new UnpackJob(archive);
        Extract(content, checksum, path, new Budget(archive, packedBytes, maxBytes), job);
    }

    /// <summary>
    /// Extracts every file whose name does not contain ".ini". A name that leaves the folder fails the archive.
    /// </summary>
    /// <param name="maxBytes">The most that all its files may unpack to, within <see cref="MaxUnpackedBytes"/>.</param>
    public static void ExtractFiles(string zipPathAndFile, string outputFolder, long maxBytes = MaxUnpackedBytes)
    {
        using var job = new UnpackJob(zipPathAndFile);
        using var archive = OpenArchive(zipPathAndFile);
        var budget = Judge(zipPathAndFile, archive, maxBytes);
        var files = archive.Entries.Where(IsWanted)
            .Select(entry => (entry, SafePath.Combine(outputFolder, entry.FullName)))
            .ToList();
        bool makesFolder = outputFolder.Length > 0 && archive.Entries.Count > 0 && !Directory.Exists(outputFolder);
        if (makesFolder)
            Directory.CreateDirectory(outputFolder);

        try
        {
            foreach (var (entry, path) in files)
            {
                using var content = entry.Open();
                Extract(content, entry.Crc32, path, budget, job);
            }
        }
        catch
        {
            // A folder made for nothing goes again.
            if (makesFolder && !Directory.EnumerateFileSystemEntries(outputFolder).Any())
                Directory.Delete(outputFolder);
            throw;
        }
    }

    /// <summary>Whether every entry unpacks to its checksum. Throws when the file is no archive at all, or too large.</summary>
    /// <inheritdoc cref="ExtractFiles" path="/param[@name='maxBytes']"/>
    public static bool TestArchive(string zipPathAndFile, long maxBytes = MaxUnpackedBytes)
    {
        using var job = new UnpackJob(zipPathAndFile);
        using var archive = OpenArchive(zipPathAndFile);
        var budget = Judge(zipPathAndFile, archive, maxBytes);
        try
        {
            foreach (var entry in archive.Entries)
            {
                using var content = entry.Open();
                CopyChecked(content, Stream.Null, entry.Crc32, budget, job);
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The whole content of one entry of an open archive, held to the same bounds as an archive of its own.</summary>
    public static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        // It stays in memory, so there is nothing to clear away when the app quits meanwhile.
        new Budget(entry.FullName, entry.CompressedLength).Claim(entry.Length);
        var budget = new Budget(entry.FullName, entry.CompressedLength);

        using var content = entry.Open();
        var unpacked = new MemoryStream();
        CopyChecked(content, unpacked, entry.Crc32, budget, job: null);
        return unpacked.ToArray();
    }

    /// <summary>Deletes the unfinished files of unpacking that a killed process left. Unpacking elsewhere goes on.</summary>
    public static void RemoveLeftovers() => UnpackJob.RemoveLeftovers();

    /// <summary>An archive to read members from; the file is opened as every user file is, never waiting for a pipe.</summary>
    public static ZipArchive OpenArchive(string path)
    {
        var file = RegularFile.OpenRead(path);
        try
        {
            return new ZipArchive(file, ZipArchiveMode.Read, leaveOpen: false, Encoding.UTF8);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    static bool IsWanted(ZipArchiveEntry entry) =>
        entry.FullName is [.., not ('/' or '\\')] && !entry.FullName.Contains(".ini", StringComparison.Ordinal);

    // The sizes that an archive declares are judged before anything is written; the bytes themselves while they come.
    static Budget Judge(string path, ZipArchive archive, long maxBytes)
    {
        if (archive.Entries.Count > MaxEntries)
            throw new ArchiveTooLargeException($"The archive {path} holds more than {MaxEntries} files");

        long packed = new FileInfo(path).Length;
        var declared = new Budget(path, packed, maxBytes);
        foreach (var entry in archive.Entries)
            declared.Claim(entry.Length);
        return new Budget(path, packed, maxBytes);
    }

    static void Extract(Stream content, uint checksum, string path, Budget budget, UnpackJob job) =>
        AtomicFile.Write(path, file => CopyChecked(content, file, checksum, budget, job), job.Draft(path));

    static void CopyChecked(Stream source, Stream destination, uint checksum, Budget budget, UnpackJob? job)
    {
        Span<byte> buffer = stackalloc byte[BufferSize];
        var crc = new Crc32();
        for (int count; (count = source.Read(buffer)) > 0;)
        {
            job?.GoOn();
            budget.Claim(count);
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

    /// <summary>What one archive may still unpack to.</summary>
    sealed class Budget(string archive, long packedBytes, long maxBytes = MaxUnpackedBytes)
    {
        readonly long limit = Math.Min(Math.Min(MaxUnpackedBytes, maxBytes), Math.Max(RatioFreeBytes, packedBytes * MaxRatio));
        long used;

        public void Claim(long count)
        {
            used += count;
            if (used > limit)
                throw new ArchiveTooLargeException($"The archive {archive} unpacks to more than {limit:N0} bytes");
        }
    }
}

/// <summary>An archive that would unpack to more than the app allows; fetching it again gives the same.</summary>
public sealed class ArchiveTooLargeException(string message) : IOException(message);
