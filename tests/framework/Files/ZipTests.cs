/*
 * Checks unpacking of zip and gzip files: which entries come out, which archives are refused, and
 * what is left on disk after a failure, a quit or a killed run. Pack and PackZeros build archives
 * in a temporary folder, and most tests end by listing that folder, since a refused archive may
 * leave neither output nor drafts. The last two tests need a TestHost: one stops it during an
 * unpacking fed by EndlessZeros, the other uses its cache folder for the journals that name
 * unfinished files.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tamu.Testing;

namespace Tamu.Tests;

public sealed class ZipTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Files_keep_their_folders_and_names_and_ini_files_are_left_out()
    {
        // An entry is left out when ".ini" stands inside its name too, as in a.ini.txt, while
        // Ini.txt stays. Neither "empty" nor "config" appears, so folders are made only for files
        // that are written.
        Zip.ExtractFiles(Pack("empty/", "maps/Луна.txt", "config/settings.ini", "a.ini.txt", "Ini.txt"), folder["out"]);
        Assert.Equal(["Ini.txt", "maps", "maps/Луна.txt"], Extracted());
        Assert.Equal("content of Ini.txt", File.ReadAllText(folder["out/Ini.txt"]));
    }

    [Theory]
    [InlineData("../up.txt")]
    [InlineData("in/../../up.txt")]
    [InlineData("..\\up.txt")]
    [InlineData("../out-sibling/up.txt")]
    [InlineData("/tmp/rooted.txt")]
    [InlineData("C:/drive.txt")]
    public void An_entry_that_leaves_the_folder_fails_the_archive(string entry)
    {
        Assert.Throws<InvalidDataException>(() => Zip.ExtractFiles(Pack("good.txt", entry), folder["out"]));
        // good.txt comes first in the archive, yet not even the output folder may remain.
        Assert.Equal([folder["pack.zip"]], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_changed_byte_fails_the_test_and_does_not_replace_the_good_file()
    {
        string archive = Pack("a.txt");
        Assert.True(Zip.TestArchive(archive));
        Zip.ExtractFiles(archive, folder["out"]);

        byte[] bytes = File.ReadAllBytes(archive);
        // Pack stores entries uncompressed, so the text can be found in the archive. Flipping one
        // bit leaves the structure readable and breaks only the checksum.
        bytes[bytes.AsSpan().IndexOf("content"u8)] ^= 1;
        File.WriteAllBytes(archive, bytes);
        Assert.False(Zip.TestArchive(archive));
        Assert.Throws<InvalidDataException>(() => Zip.ExtractFiles(archive, folder["out"]));
        Assert.Equal(["a.txt"], Extracted());
        Assert.Equal("content of a.txt", File.ReadAllText(folder["out/a.txt"]));

        // Twenty bytes hold no central directory, so this is not an archive at all, and the test
        // throws instead of answering false.
        File.WriteAllBytes(archive, bytes[..20]);
        Assert.Throws<InvalidDataException>(() => Zip.TestArchive(archive));
    }

    [Fact]
    public void A_gzip_file_is_unpacked_only_when_it_is_whole()
    {
        byte[] content = new byte[10_000];
        new Random(1).NextBytes(content);
        byte[] packed = Stub.StubResponse.Bytes(content).Gzipped().Body;
        File.WriteAllBytes(folder["whole.gz"], packed);
        // Random bytes hardly compress, so 5000 bytes are about half of the packed file.
        File.WriteAllBytes(folder["cut.gz"], packed[..5000]);

        Zip.UnzipFile(folder["whole.gz"], folder["out/data"]);
        // A missing source is passed over silently and leaves the earlier output alone; so must
        // the cut file below, which fails.
        Zip.UnzipFile(folder["missing.gz"], folder["out/data"]);
        Assert.Throws<InvalidDataException>(() => Zip.UnzipFile(folder["cut.gz"], folder["out/data"]));
        Assert.Equal(content, File.ReadAllBytes(folder["out/data"]));
    }

    [Fact]
    public void An_archive_of_zeros_is_refused_whole_and_leaves_nothing()
    {
        // 64 MiB of zeros deflate to roughly a thousandth of their size, so the archive itself is
        // small and only the unpacked size or the ratio gives it away.
        string archive = PackZeros(64 << 20, sizesLie: false);
        Assert.Throws<ArchiveTooLargeException>(() => Zip.ExtractFiles(archive, folder["out"]));
        Assert.Throws<ArchiveTooLargeException>(() => Zip.TestArchive(archive));
        Assert.Equal([archive], Directory.GetFileSystemEntries(folder.Path));

        // Sizes that lie in the headers let no more through than they declare, and the rest fails the checksum.
        PackZeros(64 << 20, sizesLie: true);
        Assert.Throws<InvalidDataException>(() => Zip.ExtractFiles(archive, folder["out"]));
        Assert.False(Zip.TestArchive(archive));
        Assert.Equal([archive], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void An_archive_beyond_the_bound_of_all_archives_is_refused_and_leaves_nothing()
    {
        // Random bytes do not pack, so no ratio refuses them: only the bound of all archives, here made small.
        byte[] content = new byte[200_000];
        new Random(2).NextBytes(content);
        using (var archive = ZipFile.Open(folder["random.zip"], ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("random.bin").Open())
            entry.Write(content);

        Assert.Throws<ArchiveTooLargeException>(() => Zip.ExtractFiles(folder["random.zip"], folder["out"], maxBytes: 100_000));
        Assert.Throws<ArchiveTooLargeException>(() => Zip.TestArchive(folder["random.zip"], maxBytes: 100_000));
        Assert.Equal([folder["random.zip"]], Directory.GetFileSystemEntries(folder.Path));
        // The same archive passes under the default bound, which shows that the small one caused
        // the refusal.
        Zip.ExtractFiles(folder["random.zip"], folder["out"]);
        Assert.Equal(content, File.ReadAllBytes(folder["out/random.bin"]));
    }

    [Fact]
    public void An_archive_of_too_many_files_is_refused_before_any_is_written()
    {
        using (var archive = ZipFile.Open(folder["many.zip"], ZipArchiveMode.Create))
        {
            // The <= makes one entry more than is allowed.
            for (int i = 0; i <= Zip.MaxEntries; i++)
                archive.CreateEntry($"{i}.txt");
        }

        Assert.Throws<ArchiveTooLargeException>(() => Zip.ExtractFiles(folder["many.zip"], folder["out"]));
        Assert.False(Directory.Exists(folder["out"]));
    }

    [Fact]
    public void A_gzip_file_of_zeros_is_refused_and_leaves_nothing()
    {
        using (var file = File.Create(folder["zeros.gz"]))
        using (var packing = new GZipStream(file, CompressionLevel.SmallestSize))
            packing.Write(new byte[64 << 20]);

        Assert.Throws<ArchiveTooLargeException>(() => Zip.UnzipFile(folder["zeros.gz"], folder["out/data"]));
        // The output folder may have been made by then, so only its files are checked.
        Assert.Empty(Directory.GetFiles(folder["out"]));
    }

    [Fact]
    public async Task Quitting_stops_an_unpacking_and_takes_its_unfinished_file_with_it()
    {
        // Not in a using statement, because disposing the host is the step under test. It must
        // also exist before the stream, which takes its stop token when it is built.
        var host = new TestHost(home: folder["home"]);
        using var source = new EndlessZeros();
        var unpacking = Task.Run(() => Zip.Unpack(source, 0, folder["out/data"], "endless", Zip.MaxUnpackedBytes));
        // Waits for the first read, so that the quit meets an unpacking under way; the minute only
        // keeps a failure from hanging the run.
        Assert.True(source.Reached.Wait(TimeSpan.FromMinutes(1)));

        host.Dispose();

        await Assert.ThrowsAsync<OperationCanceledException>(() => unpacking);
        Assert.Empty(Directory.GetFiles(folder["out"]));
    }

    [Fact]
    public void A_start_deletes_what_a_killed_unpacking_left_but_not_what_another_copy_is_writing()
    {
        using var host = new TestHost(home: folder["home"]);
        string journals = Path.Combine(Paths.TemporaryCachePath, "Unpacking");
        string killed = folder["out/killed.abc.tmp"], working = folder["out/working.def.tmp"];
        Directory.CreateDirectory(journals);
        Directory.CreateDirectory(folder["out"]);
        // A damaged journal may name any file; only the drafts that unpacking makes are taken.
        string precious = folder["out/precious.txt"];
        // One journal names a real draft, a finished file and a relative path. Only the draft may
        // be deleted.
        File.WriteAllText(Path.Combine(journals, "killed.list"), $"{killed}\n{precious}\nrelative.tmp\n");
        File.WriteAllText(precious, "whole");
        File.WriteAllText(Path.Combine(journals, "working.list"), working + "\n");
        File.WriteAllText(killed, "half");
        File.WriteAllText(working, "half");

        OddFiles.Put(Path.Combine(journals, "pipe.list"), "pipe");
        // SetLength makes the journal one byte longer than 4097 for each allowed entry without
        // writing any content.
        using (var huge = File.Create(Path.Combine(journals, "huge.list")))
            huge.SetLength(Zip.MaxEntries * 4097L + 1);

        // Holding the journal open without sharing plays the other running copy: the journal
        // cannot be opened, so it and its draft must both survive.
        using (new FileStream(Path.Combine(journals, "working.list"), FileMode.Open, FileAccess.Write, FileShare.None))
            Zip.RemoveLeftovers();

        Assert.Equal([precious, working], Directory.GetFiles(folder["out"]).Order());
        // The odd journals are removed as well, each with a warning, so they are not met again at
        // the next start.
        Assert.Equal(["working.list"], Directory.GetFiles(journals).Select(Path.GetFileName));
        Assert.Equal(2, host.Warnings.Length);
        Assert.Contains(host.Warnings, warning => warning.Contains("a named pipe", StringComparison.Ordinal));
        Assert.Contains(host.Warnings, warning => warning.Contains("huge.list holds more than", StringComparison.Ordinal));
    }

    // Deflated zeros, with the sizes in the headers either true or shrunk to one byte.
    string PackZeros(int size, bool sizesLie)
    {
        string path = folder["zeros.zip"];
        // Creating a zip fails if the file exists, and one test calls this twice.
        File.Delete(path);
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("zeros.txt", CompressionLevel.SmallestSize).Open())
            entry.Write(new byte[size]);
        if (!sizesLie)
            return path;

        byte[] bytes = File.ReadAllBytes(path);
        // These signatures start the local header and the central directory record. The unpacked
        // size stands at offset 22 in the first and 24 in the second; both are set to 1 so that
        // they agree with each other.
        Span<byte> local = bytes.AsSpan(bytes.AsSpan().IndexOf("PK\u0003\u0004"u8));
        Span<byte> central = bytes.AsSpan(bytes.AsSpan().IndexOf("PK\u0001\u0002"u8));
        BinaryPrimitives.WriteUInt32LittleEndian(local[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(central[24..], 1);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Writes one stored entry per name, holding "content of" and that name. It can be called once
    /// per test, because pack.zip must not exist yet. The archive is closed on return, which writes
    /// the central directory that readers need.
    /// </summary>
    string Pack(params string[] names)
    {
        using var archive = ZipFile.Open(folder["pack.zip"], ZipArchiveMode.Create);
        foreach (string name in names)
        {
            // Closed at the end of each round, since an archive being created allows only one open
            // entry at a time.
            using var writer = new StreamWriter(archive.CreateEntry(name, CompressionLevel.NoCompression).Open());
            writer.Write("content of " + name);
        }
        return folder["pack.zip"];
    }

    /// <summary>
    /// Lists files and folders with forward slashes on every platform. Ordinal order puts capitals
    /// first, so "Ini.txt" comes before "maps".
    /// </summary>
    IEnumerable<string> Extracted() => Directory.GetFileSystemEntries(folder["out"], "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder["out"], path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>Zeros without end; after the first read every read waits until the engine stops.</summary>
    sealed class EndlessZeros : Stream
    {
        public ManualResetEventSlim Reached { get; } = new();

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => 0; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        /// <summary>
        /// Taken once at construction, so the stream goes on waiting for the same token whatever
        /// the property returns later.
        /// </summary>
        readonly CancellationToken stopping = UnpackJob.Stopping;

        public override int Read(Span<byte> buffer)
        {
            // The first read passes at once and sets the event; later ones block until the stop.
            // They then still return a full buffer, so the end of the stream never comes and the
            // unpacking has to notice the stop itself.
            if (Reached.IsSet)
                stopping.WaitHandle.WaitOne();
            Reached.Set();
            buffer.Clear();
            return buffer.Length;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
