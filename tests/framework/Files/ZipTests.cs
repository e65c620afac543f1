using System.IO.Compression;

namespace Tamu.Tests;

public sealed class ZipTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Files_keep_their_folders_and_names_and_ini_files_are_left_out()
    {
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
        Assert.Equal([folder["pack.zip"]], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_changed_byte_fails_the_test_and_does_not_replace_the_good_file()
    {
        string archive = Pack("a.txt");
        Assert.True(Zip.TestArchive(archive));
        Zip.ExtractFiles(archive, folder["out"]);

        byte[] bytes = File.ReadAllBytes(archive);
        bytes[bytes.AsSpan().IndexOf("content"u8)] ^= 1;
        File.WriteAllBytes(archive, bytes);
        Assert.False(Zip.TestArchive(archive));
        Assert.Throws<InvalidDataException>(() => Zip.ExtractFiles(archive, folder["out"]));
        Assert.Equal(["a.txt"], Extracted());
        Assert.Equal("content of a.txt", File.ReadAllText(folder["out/a.txt"]));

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
        File.WriteAllBytes(folder["cut.gz"], packed[..5000]);

        Zip.UnzipFile(folder["whole.gz"], folder["out/data"]);
        Zip.UnzipFile(folder["missing.gz"], folder["out/data"]);
        Assert.Throws<InvalidDataException>(() => Zip.UnzipFile(folder["cut.gz"], folder["out/data"]));
        Assert.Equal(content, File.ReadAllBytes(folder["out/data"]));
    }

    string Pack(params string[] names)
    {
        using var archive = ZipFile.Open(folder["pack.zip"], ZipArchiveMode.Create);
        foreach (string name in names)
        {
            using var writer = new StreamWriter(archive.CreateEntry(name, CompressionLevel.NoCompression).Open());
            writer.Write("content of " + name);
        }
        return folder["pack.zip"];
    }

    IEnumerable<string> Extracted() => Directory.GetFileSystemEntries(folder["out"], "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder["out"], path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
