/*
 * Turns a TextureLoadItem into a reader holding a checked mip level. The public Read picks the
 * file, and the private one opens, parses, reads and checks it. Locate splits a path into a file
 * and an optional archive entry, so Exists and Open accept loose and packed files alike. Failures
 * that IsReadFailure recognises are logged and become false or null; other exceptions pass to the
 * caller.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Tamu.EngineRawLoader;

/// <summary>Finds and reads texture files, named by a plain path, a "file://" address or "archive.zip!/entry".</summary>
static partial class TextureFile
{
    const string FileScheme = "file://";
    const string ArchiveScheme = "jar:";

    public static bool Exists(string path)
    {
        var (file, entry) = Locate(path);
        if (entry is null || !File.Exists(file))
            return File.Exists(file);

        try
        {
            using var archive = Zip.OpenArchive(file);
            return archive.GetEntry(entry) is not null;
        }
        catch (Exception exception) when (IsReadFailure(exception))
        {
            NativeLog.LogError($"The archive {file} cannot be read: {exception.Message}");
            return false;
        }
    }

    /// <summary>A reader that holds the whole of the wanted level, or null after one line in the log.</summary>
    public static RawReader? Read(TextureLoadItem item)
    {
        // A .dds that exists but cannot be read ends the search; the .pvr is not tried after it.
        if (Exists(item.filePath + ".dds"))
            return Read(item.filePath + ".dds", new DDSImage(), item.desiredSize);
        if (Exists(item.filePath + ".pvr"))
            return Read(item.filePath + ".pvr", new PVRImage(), item.desiredSize);

        NativeLog.LogError("File not found: " + item.filePath);
        return null;
    }

    static RawReader? Read(string path, RawReader image, int wantedWidth)
    {
        try
        {
            using var reader = new BinaryReader(Open(path));
            image.Parse(reader);
            image.ReadDataLevel(reader, wantedWidth);
            Check(image);
            return image;
        }
        catch (Exception exception) when (IsReadFailure(exception))
        {
            // The caller owns the buffer only when it gets the reader, so after a failure it is
            // freed here.
            image.ImageData?.Dispose();
            NativeLog.LogError($"The texture {path} cannot be read: {exception.Message}");
            return null;
        }
    }

    static void Check(RawReader image)
    {
        MipLevel level = image.Level;
        // RGBA32 is also what both readers report for formats they cannot map, so the byte count
        // tells them apart: 64 × 64 pixels need 16,384 bytes.
        bool tooFewBits = image.TexFormat == TextureFormat.RGBA32 && level.ByteCount != 4L * level.Width * level.Height;
        // Zero is tested first, because an empty buffer for an empty level would pass the length
        // test below.
        if (level.ByteCount == 0 || tooFewBits)
            throw new InvalidDataException("its format is not supported.");
        if (image.ImageData?.Length != level.ByteCount)
            throw new InvalidDataException("the file is cut short.");
    }

    static Stream Open(string path)
    {
        var (file, entry) = Locate(path);
        if (entry is null)
            return RegularFile.OpenRead(file);

        // An entry may be compressed, and then it cannot seek.
        using var archive = Zip.OpenArchive(file);
        var packed = archive.GetEntry(entry) ?? throw new FileNotFoundException("zEntry not found");
        // Unpacked whole, because the archive closes on return and MipLevel.Read needs the
        // stream's Position and Length.
        return new MemoryStream(Zip.ReadEntry(packed));
    }

    static (string File, string? Entry) Locate(string path)
    {
        if (path.StartsWith(ArchiveScheme + FileScheme, StringComparison.Ordinal))
            path = path[ArchiveScheme.Length..];
        if (path.StartsWith(FileScheme, StringComparison.Ordinal))
            path = path[FileScheme.Length..];

        // With the prefixes gone, /data/app.apk!/assets/a.dds splits into the file /data/app.apk
        // and the entry assets/a.dds.
        Match inArchive = ArchiveEntry().Match(path);
        return inArchive.Success ? (inArchive.Groups[1].Value, inArchive.Groups[2].Value) : (path, null);
    }

    static bool IsReadFailure(Exception exception) =>
        exception is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>
    /// The lazy first group stops at the first archive suffix followed by !/, so for
    /// a.zip!/b.zip!/c the entry is b.zip!/c.
    /// </summary>
    [GeneratedRegex(@"^(.+?\.(?:zip|jar|apk|obb))!/(.+)$", RegexOptions.IgnoreCase)]
    private static partial Regex ArchiveEntry();
}
